using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The comb: while dragged over the hair area its progress fills, a second of combing at the usual speed; full, it
/// stops counting and rests. It plays no sound and reports nothing of its own; the washing steps never use it.
/// </summary>
public class HairSalonCombView : HairSalonBaseItem
{
#pragma warning disable IDE1006
    /// <summary>The hair area the comb must pass over.</summary>
    public RectTransform? m_Collider;
    public Transform? m_IconTrans;
    public Transform? m_NormalStateTrans;
    public Transform? m_DragStateTrans;
    public Camera? UICamera;
    public bool isCanDrag = true;
    public int tempValue = 1;
    public float value;
    public float speed = 1f;
    public bool m_SoundInPlay;
#pragma warning restore IDE1006

    public override HairsalonCategory Category => HairsalonCategory.Comb;

    protected override void Start()
    {
        base.Start();
        UICamera ??= SceneObject.Find("Camera_UI")?.GetComponent<Camera>();
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        base.OnZVDragStart(eventData);
        Pose(m_DragStateTrans);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragMove(eventData);
        if (!isCanDrag || eventData is null) return;
        m_SoundInPlay = m_Collider is not null && UiSpace.RectangleContainsScreenPoint(m_Collider, eventData.Position);
        if (m_SoundInPlay) CombProgress();
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        base.OnZVDragEnd(eventData);
        Pose(m_NormalStateTrans);
        m_SoundInPlay = false;
    }

    /// <summary>One frame of combing over the hair.</summary>
    public void CombProgress()
    {
        value = Math.Clamp(value + speed * Time.DeltaTime, 0f, tempValue);
        if (value >= tempValue) ShowBugPop();
    }

    /// <summary>The comb's work is done: it counts no further.</summary>
    public void ShowBugPop()
    {
        isCanDrag = false;
        value = 0;
        m_SoundInPlay = false;
    }

    public void PlaySound(bool enable) => m_SoundInPlay = enable;

    private void Pose(Transform? pose)
    {
        if (m_IconTrans is null || pose is null) return;
        m_IconTrans.Position = pose.Position;
        m_IconTrans.EulerAngles = pose.EulerAngles;
    }
}
