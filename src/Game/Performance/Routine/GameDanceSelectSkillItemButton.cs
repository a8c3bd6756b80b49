/*
 * Holds one slot's skill and the drag that can empty it. AddSkill and RemoveSkill both go through
 * IsFill, whose setter refreshes the icon and the delete button and calls the panel. A drag lifts
 * the part named by Drag out of the slot in OnBeginDrag, moves it in OnDrag and ends in StopDrag,
 * which either starts MoveBack or empties the slot. m_InDrag stays set from the lift until the
 * part is back or the slot is emptied, and a new lift is refused meanwhile.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// One slot of the routine: it holds a chosen skill, shows its icon and a fill indicator while the skill is
/// previewed, and empties when the player drags its icon away. Its own taps do nothing.
/// </summary>
public class GameDanceSelectSkillItemButton : ZuvoUINormalButton, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int NoTween = int.MaxValue;
    /// <summary>
    /// Return speed in UI units per second: an icon dropped 0.6 units away takes 0.6 / 30 = 0.02
    /// seconds to come back.
    /// </summary>
    public const float BackSpeed = 30f;

#pragma warning disable IDE1006
    public Image? m_Icon;
    public SceneObject? m_Tip;
    public bool m_IsTip;
    public GameDanceSelectDanceUIControl? m_SelectDanceUIControl;
    public Image? m_FillImage;
    public SceneObject? m_DeleteBtn;
    public bool m_IsFill;
    public GameSkillsData? m_SkillData;
    public bool m_InDrag;
    public bool m_EnableBackAnimation;
    public Transform? m_DragTrans;
    public Vector3 m_StartPos;
    public Vector3 m_StartLocalPos;
    public Transform? m_DragParent;
    public bool m_TipStatus;
    public int m_FillUniqueId = NoTween;
    public bool m_IsDanceSkillUI;
#pragma warning restore IDE1006

    private Transform Drag => m_DragTrans ?? Transform;

    public GameSkillsData? SkillData => m_SkillData;

    /// <summary>Whether the slot holds a skill; the icon and the panel's next and preview buttons follow at once.</summary>
    public bool IsFill
    {
        get => m_IsFill;
        set
        {
            m_IsFill = value;
            m_Icon?.SceneObject.SetActive(value);
            // An empty slot has nothing to delete.
            if (!m_IsDanceSkillUI && !m_InDrag) m_DeleteBtn?.SetActive(value);
            m_SelectDanceUIControl?.ShowPlayDanceButton();
        }
    }

    protected override void Start()
    {
        base.Start();
        Init();
    }

    public void Init()
    {
        // m_StartLocalPos is written only here and every return ends on it, so Init must run while
        // the drag part rests in its slot.
        m_StartPos = Drag.Position;
        m_StartLocalPos = Drag.LocalPosition;
        m_Icon?.SceneObject.SetActive(m_IsFill);
        m_Tip?.SetActive(m_IsTip);
        if (!m_IsDanceSkillUI) m_DeleteBtn?.SetActive(m_IsFill);
    }

    public void AddSkill(GameSkillsData skill, Sprite? sprite)
    {
        // The skill and sprite are stored before IsFill is set, because the setter calls the panel
        // at once and the slot must already be up to date.
        m_SkillData = skill;
        if (m_Icon is not null) m_Icon.Sprite = sprite;
        IsFill = true;
    }

    public void RemoveSkill()
    {
        if (m_Icon is not null) m_Icon.Sprite = null;
        m_SkillData = null;
        IsFill = false;
    }

    public void SetTipActive(bool active)
    {
        m_IsTip = active;
        m_Tip?.SetActive(active);
    }

    public Vector3 GetIconPos() => (m_Icon?.Transform ?? Transform).Position;

    public void StartFillTip()
    {
        // Stopping first leaves a single tween writing FillAmount, and clears the old fill even
        // when the slot has no skill to run.
        StopFillTip();
        if (m_FillImage is not { } fill || m_SkillData is null) return;
        m_FillUniqueId = Tween.Value(SceneObject, 0f, 1f, m_SkillData.m_AniTime, v => fill.FillAmount = v).Id;
    }

    public void StopFillTip()
    {
        if (m_FillUniqueId != NoTween) Tween.Cancel(m_FillUniqueId);
        m_FillUniqueId = NoTween;
        if (m_FillImage is not null) m_FillImage.FillAmount = 0f;
    }

    /// <summary>A display-only slot: no drags, no delete button, no tip.</summary>
    public void InitDanceSkillUI()
    {
        // Blocks all three drag handlers and keeps IsFill and Init from touching the delete
        // button; AddSkill still shows the icon.
        m_IsDanceSkillUI = true;
        m_DeleteBtn?.SetActive(false);
        m_Tip?.SetActive(false);
    }

    public override void OnClick() { }

    public override void OnButtonPress(bool press) { }

    public void OnBeginDrag(PointerEventData? eventData)
    {
        if (m_IsDanceSkillUI || !m_IsFill) return;
        // Read again at each grab, since the slot may have moved since Init; StopDrag measures
        // from this point.
        m_StartPos = Drag.Position;
        if (m_InDrag) return;
        m_InDrag = true;
        if (m_DragParent is not null) Drag.SetParent(m_DragParent, worldPositionStays: true);
        m_TipStatus = m_IsTip;
        m_Tip?.SetActive(false);
        m_DeleteBtn?.SetActive(false);
    }

    public void OnDrag(PointerEventData? eventData)
    {
        if (m_IsDanceSkillUI || !m_InDrag || eventData is null) return;
        Drag.Position = ZVTool.GetScreenToUIWorldPos(ZVTool.PointerToScreen(eventData.Position));
    }

    public void OnEndDrag(PointerEventData? eventData)
    {
        if (m_IsDanceSkillUI) return;
        StopDrag();
    }

    /// <summary>A release within one UI unit of the start keeps the skill; farther away empties the slot.</summary>
    public void StopDrag()
    {
        if (!m_InDrag) return;
        var p = Drag.Position;
        float unit = GameDanceSelectDanceUIControl.UiUnit;
        // The test is a square, not a circle, with the lower edges included and the upper ones
        // not: for a start X of 10 and a unit of 1, 9 keeps the skill and 11 drops it.
        if (p.X >= m_StartPos.X - unit && p.X < m_StartPos.X + unit && p.Y >= m_StartPos.Y - unit && p.Y < m_StartPos.Y + unit)
        {
            StartRoutine(MoveBack());
            return;
        }
        // Cleared before RemoveSkill, because the IsFill setter leaves the delete button alone
        // during a drag.
        m_InDrag = false;
        RemoveSkill();
        Drag.SetParent(Transform, worldPositionStays: false);
        Drag.LocalPosition = m_StartLocalPos;
    }

    private IEnumerator MoveBack()
    {
        // The gate is reopened only if this routine closed it, so one that was already shut stays
        // shut.
        bool wasOpen = TouchGate.Open;
        // Keeping the world position makes the move start where the icon was dropped, now in the
        // slot's own coordinates.
        if (Drag != Transform) Drag.SetParent(Transform, worldPositionStays: true);
        if (wasOpen) TouchGate.Open = false;
        if (m_EnableBackAnimation)
        {
            float seconds = Vector3.Distance(Drag.Position, m_StartPos) / GameDanceSelectDanceUIControl.UiUnit / BackSpeed;
            ZVAction.MoveLocal(Drag.SceneObject, m_StartLocalPos, seconds, EaseType.linear);
            yield return new WaitForSeconds(seconds);
        }
        // Lands exactly on the rest position, and is the whole move when the animation is off.
        Drag.LocalPosition = m_StartLocalPos;
        if (wasOpen) TouchGate.Open = true;
        SetTipActive(m_TipStatus);
        m_DeleteBtn?.SetActive(true);
        m_InDrag = false;
    }
}
