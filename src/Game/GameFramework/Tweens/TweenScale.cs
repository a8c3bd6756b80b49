/*
 * Repeats a growth from StartScale to EndScale, with the base class starting and stopping the
 * routine. Each pass snaps back to StartScale, since no tween shrinks the object.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>A hint pulse that repeats while its object is active: grow from a start scale to an end scale, rest, again.</summary>
public class TweenScale : RepeatingHintTween
{
#pragma warning disable IDE1006
    public Vector3 StartScale = Vector3.One;
    /// <summary>
    /// Equals StartScale by default, so no pulse shows until one of them is changed.
    /// </summary>
    public Vector3 EndScale = Vector3.One;
    public float m_time = 0.5f;
    public float m_delaytime;
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        EngineConsole.Log("TweenScale: playing on " + SceneObject.Name);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZVAction.Stop(SceneObject);
        // Comes last, after the routine and the tween are stopped, so that neither overwrites the
        // restored scale.
        Transform.LocalScale = StartScale;
    }

    public override IEnumerator Play()
    {
        ZVAction.Stop(SceneObject);
        Transform.LocalScale = StartScale;
        yield return new WaitForSeconds(m_delaytime);
        ZVAction.ScaleTo(SceneObject, EndScale, m_time, EaseType.linear);
        yield return new WaitForSeconds(m_time);
        while (true)
        {
            // Holds the end scale for m_time. With a delay of 0.2 and m_time 0.5, growth starts at
            // 0.2, 1.2 and 2.2 seconds.
            yield return new WaitForSeconds(m_time);
            Transform.LocalScale = StartScale;
            ZVAction.ScaleTo(SceneObject, EndScale, m_time, EaseType.linear);
            yield return new WaitForSeconds(m_time);
        }
    }
}
