/*
 * Slides a tray between three local positions: Show first resets it to the start, Hide leaves from
 * wherever it stands, and both run MoveTo, which invokes the callback after arrival.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>The tray that comes down from the top to take the cucumbers or the nose strip, and leaves to the left.</summary>
public class SpaTrayView : Behaviour
{
#pragma warning disable IDE1006
    public Vector3 m_StartPos = new(-260, 700, 0);
    public Vector3 m_TartetPos = new(-260, 300, 0);
    public Vector3 m_EndPos = new(-1400, 300, 0);
    public List<Transform> m_IconPosTranses = new();
#pragma warning restore IDE1006

    public void Show(Action? endAction)
    {
        Transform.LocalPosition = m_StartPos;
        StartRoutine(MoveTo(m_TartetPos, endAction));
    }

    public void Hide(Action? endAction) => StartRoutine(MoveTo(m_EndPos, endAction));

    /// <summary>
    /// As uint, -1 becomes 4294967295, so one comparison rejects negative and too large indices
    /// alike.
    /// </summary>
    public Transform? GetIconPosTrans(int index) => (uint)index < (uint)m_IconPosTranses.Count ? m_IconPosTranses[index] : null;

    public IEnumerator MoveTo(Vector3 target, Action? endAction)
    {
        ZVAction.Stop(SceneObject);
        // Half a second per 768 units: the 400 units from start to target take about 0.26 s.
        float seconds = Vector3.Distance(Transform.LocalPosition, target) * 0.5f / 768f;
        ZVAction.MoveLocal(SceneObject, target, seconds, EaseType.easeOutQuad);
        yield return new WaitForSeconds(seconds);
        Transform.LocalPosition = target;
        endAction?.Invoke();
    }
}
