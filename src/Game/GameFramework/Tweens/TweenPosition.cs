/*
 * Moves an object between two local positions in a routine that the base class restarts on each
 * activation. ZVAction performs the motion while the routine waits move_time per leg.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>A hint move that repeats while its object is active: from one local position to another and back.</summary>
public class TweenPosition : RepeatingHintTween
{
#pragma warning disable IDE1006
    public Vector3 from;
    public Vector3 end;
    public float move_time = 0.5f;
    public bool m_bEnableBack = true;
    public EaseType type = EaseType.linear;
#pragma warning restore IDE1006

    /// <summary>
    /// Only stores the values; a running routine picks them up when it starts its next leg.
    /// </summary>
    public void Init(Vector3 from, Vector3 end, float time)
    {
        this.from = from;
        this.end = end;
        move_time = time;
    }

    public override IEnumerator Play()
    {
        ZVAction.Stop(SceneObject);
        Transform.LocalPosition = from;
        ZVAction.MoveLocal(SceneObject, end, move_time, type);
        yield return new WaitForSeconds(move_time);
        while (true)
        {
            if (m_bEnableBack) ZVAction.MoveLocal(SceneObject, from, move_time, type);
            yield return new WaitForSeconds(move_time);
            // With m_bEnableBack off, the object has rested at the end for move_time, and this
            // jump is what brings it back for the next run.
            Transform.LocalPosition = from;
            ZVAction.MoveLocal(SceneObject, end, move_time, type);
            yield return new WaitForSeconds(move_time);
        }
    }
}
