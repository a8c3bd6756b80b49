using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// One skill of the routine panel's list: a tap sends it to the first empty slot, a drag pulls it out and a drop
/// on a slot fills that slot. Its fill indicator runs down while the skill is previewed.
/// </summary>
public class GameDanceSkillListItemButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "SelectDance/Skill_ItemParent";
    public const int NoTween = int.MaxValue;

#pragma warning disable IDE1006
    [Inject] public GameGlobalData gameGlobalData { get; set; } = null!;
    [Inject] public GameDanceSkillItemBtnClickSignal danceSkillItemBtnClick { get; set; } = null!;

    public Image? m_Icon;
    public Image? m_DragIcon;
    public Image? m_IconTip;
    public GameSkillsData? m_DanceSkillData;
    public GameDanceSelectDanceUIControl? m_DanceSelectUIControl;
    public Image? m_DragImage;
    public SceneObject? m_Tip;
    public int m_FillUniqueId = NoTween;
#pragma warning restore IDE1006

    public GameSkillsData? DanceSkillData => m_DanceSkillData;

    /// <summary>A new item for the skill under the parent, made from the list item template.</summary>
    public static GameDanceSkillListItemButton Create(GameDanceSelectDanceUIControl panel, GameSkillsData skill, Transform parent)
    {
        var item = ZuvoLoad.InstantiateOrCreate<GameDanceSkillListItemButton>(TemplatePath, parent, ZuvoLoad.TransStayOption.Non);
        item.m_DanceSkillData = skill;
        item.m_DanceSelectUIControl = panel;
        item.Init();
        return item;
    }

    public void Init()
    {
        if (m_DanceSkillData is { } skill)
        {
            if (m_Icon is not null) ZuvoSprite.SetSprite(m_Icon, skill.m_IconPath, true);
            if (m_DragIcon is not null) ZuvoSprite.SetSprite(m_DragIcon, skill.m_IconPath, true);
        }
        if (m_IconTip is not null) m_IconTip.FillAmount = 0f;
    }

    public void ShowTip() => m_Tip?.SetActive(true);

    public override void AddListeners()
    {
        base.AddListeners();
        danceSkillItemBtnClick?.AddListener(OnDanceSkillItemBtnClick);
    }

    public override void RemoveListeners()
    {
        danceSkillItemBtnClick?.RemoveListener(OnDanceSkillItemBtnClick);
        base.RemoveListeners();
    }

    public override void OnClick()
    {
        OnWork();
        danceSkillItemBtnClick?.Dispatch(this, m_DanceSelectUIControl?.GetLastSelectSkill());
    }

    /// <summary>Every item hears every skill click: only the clicked skill's item runs its fill indicator.</summary>
    public void OnDanceSkillItemBtnClick(Component? item, Component? slot)
    {
        StopFillTip();
        m_Tip?.SetActive(false);
        if (item is GameDanceSkillListItemButton clicked && clicked.DanceSkillData?.m_Index == m_DanceSkillData?.m_Index) StartFillTip();
    }

    public void StartFillTip()
    {
        StopFillTip();
        if (m_IconTip is not { } fill || m_DanceSkillData is null) return;
        m_FillUniqueId = Tween.Value(SceneObject, 1f, 0f, m_DanceSkillData.m_AniTime, v => fill.FillAmount = v).Id;
    }

    public void StopFillTip()
    {
        if (m_FillUniqueId != NoTween) Tween.Cancel(m_FillUniqueId);
        m_FillUniqueId = NoTween;
        if (m_IconTip is not null) m_IconTip.FillAmount = 0f;
    }

    /// <summary>A rewarded-video skill counts toward the floor score each time it is taken.</summary>
    public void OnWork()
    {
        if (m_DanceSkillData?.m_LockType == ZuvoLockType.RV && gameGlobalData is { } global) global.floorRvUse[0]++;
    }

    public override void OnStartDarg()
    {
        OnWork();
        base.OnStartDarg();
    }

    /// <summary>A drop on a slot fills it and lets the item return a moment later; elsewhere it returns at once.</summary>
    public override void OnZVDragEnd(PointerEventData? e)
    {
        if (!m_InDrag || e is null || CurMoveType != m_DefaultDragType)
        {
            base.OnZVDragEnd(e);
            return;
        }
        var slot = m_DanceSelectUIControl?.GetTouchSelectSkillItem(ZVTool.PointerToScreen(e.Position));
        if (slot is null)
        {
            ReturnToList();
            return;
        }
        danceSkillItemBtnClick?.Dispatch(this, slot);
        StartRoutine(ZuvoWait.WaitForTime(GameDanceSelectDanceUIControl.FlySeconds, ReturnToList));
    }

    /// <summary>Puts the lifted icon back into its own card, which never left its place in the list.</summary>
    public void ReturnToList()
    {
        var drag = m_DragTrans ?? Transform;
        if (drag != Transform)
        {
            drag.SetParent(Transform, worldPositionStays: false);
            drag.SiblingIndex = startSiblingIndex;
            drag.LocalPosition = Vector3.Zero;
        }
        CurMoveType = DragMoveType.Both;
        m_InDrag = false;
        if (m_ScrollView is not null) m_ScrollView.InDrag = false;
        OnMoveBackFinish();
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        (m_DragTrans ?? Transform).LocalScale = Vector3.One;
    }
}
