using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// One entry of the list, pulled out sideways and dragged over the hand; a drag up or down the list scrolls it
/// instead and does nothing to the hand. While out it probes one screen point for the finger (or the wrist) under
/// it and works on it, each kind of item in its own way. A drag that put something new on reports once, at its end,
/// so the scene can pay for it.
/// </summary>
public class NailItemButton : ZuvoScrollDragButton
{
#pragma warning disable IDE1006
    public NailItemData? m_Data;
    public bool m_IsUsed;
    public Action<NailItemButton>? onItemFinished;
    public Action<NailCategory, bool>? onItemWork;
    public NailColliderControl? m_ColliderControl;
    public NailGuideControl? m_GuideContorl;
    public ZuvoRoleEntity? m_Character;
    public ZVNailControl? m_NailControl;

    /// <summary>The item's picture in the list.</summary>
    public Transform? m_Icon;
    /// <summary>Where the picture sits while dragged; its place is the probe point of the items put on by their picture.</summary>
    public Transform? m_IconPos;
#pragma warning restore IDE1006

    private bool gateClosed;

    public NailItemData? Data => m_Data;

    /// <summary>The list's tile for the item, from its category's template, under the parent.</summary>
    public static NailItemButton Create(NailItemData data, Transform parent) => Create(data, parent, data.category.GetButtonTemplate());

    /// <summary>The clear tool at the end of the list of the data's category.</summary>
    public static NailItemButton CreateClearButton(NailItemData data, Transform parent) => Create(data, parent, NailSceneArt.ClearTemplate);

    private static NailItemButton Create(NailItemData data, Transform parent, string template)
    {
        NailSceneArt.RegisterTemplates();
        var button = ZuvoLoad.Instantiate<NailItemButton>(template, parent, ZuvoLoad.TransStayOption.Non)
            ?? throw new InvalidOperationException("no nail button template " + template);
        Gymnast.Util.Hierarchy.CommonTransform.SetTransformZero(button.Transform);
        button.m_Data = data;
        button.Init();
        return button;
    }

    public void SetControl(NailGuideControl? guide, ZuvoRoleEntity? character, ZVNailControl? nails)
    {
        m_GuideContorl = guide;
        m_Character = character;
        m_NailControl = nails;
        m_ColliderControl = nails?.ColliderControl;
    }

    /// <summary>Fills the tile in for its item: its picture.</summary>
    public virtual void Init() => NailSceneArt.ShowItemPicture(this);

    /// <summary>Whether the current drag pulled the item out (rather than scrolling the list).</summary>
    public bool IsPulledOut => m_InDrag && CurMoveType == m_DefaultDragType;

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        base.OnZVDragStart(eventData);
        // The salon's tools hold the rest of the screen still while they are in the hand.
        if (m_InDrag && !gateClosed && ZuvoMainController.Instance is { TouchEnable: true } main)
        {
            main.TouchEnable = false;
            gateClosed = true;
        }
    }

    public override void OnStartDarg()
    {
        base.OnStartDarg();
        m_GuideContorl?.StopDrag();
        OnItemDragStart();
    }

    public virtual void OnItemDragStart()
    {
        m_GuideContorl?.Stop();
        m_IsUsed = false;
        // A picture with a place of its own while dragged jumps there, clear of the finger that holds it.
        if (m_Icon is not null && m_IconPos is not null) m_Icon.LocalPosition = m_IconPos.LocalPosition;
        if (m_Data is not { } data) return;
        // The bracelet is worked on where the camera already is: only its circle shows where it goes.
        if (data.category == NailCategory.Bracelets) m_GuideContorl?.ShowGuide(data.category);
        else onItemWork?.Invoke(data.category, true);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        base.OnZVDragMove(eventData);
        if (IsPulledOut && eventData is not null) OnItemDragMove(eventData);
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        bool pulledOut = IsPulledOut;
        base.OnZVDragEnd(eventData);
        if (gateClosed && ZuvoMainController.Instance is { } main) main.TouchEnable = true;
        gateClosed = false;
        if (!pulledOut || m_Data is not { } data) return;
        m_GuideContorl?.HideGuide(data.category);
        if (m_IsUsed) onItemFinished?.Invoke(this);
        if (data.category != NailCategory.Bracelets) onItemWork?.Invoke(data.category, false);
        OnItemDragEnd();
    }

    /// <summary>Works at the member's probe point.</summary>
    public virtual void OnItemDragMove(PointerEventData eventData) => ApplyAt(ProbePoint(eventData));

    public virtual void OnItemDragEnd()
    {
        if (m_Icon is not null && m_IconPos is not null) m_Icon.LocalPosition = Vector3.Zero;
    }

    /// <summary>The dragged tile goes back to its slot, as it was before the press.</summary>
    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        if (m_DragTrans is { } drag) drag.LocalPosition = m_StartLocalPos;
    }

    /// <summary>The screen point the item works at: under its picture unless the member says otherwise.</summary>
    public virtual Vector3 ProbePoint(PointerEventData eventData) => ScreenPointOf(m_IconPos ?? m_Icon ?? Transform);

    protected static Vector3 ScreenPointOf(Transform mark) => ZVTool.GetUIToScreenPos(mark.Position);

    /// <summary>
    /// Puts the item on the finger (or the wrist) under the screen point, with a sparkle and a sound; false when
    /// nothing is under it or that finger already carries the item.
    /// </summary>
    public virtual bool ApplyAt(Vector3 screenPoint)
    {
        if (m_Data is not { } data || m_NailControl is not { } nails) return false;
        if (nails.GetTouchTag(data.category, screenPoint) is not { } tag || tag.texture_index == data.texture_index) return false;
        if (!PutOn(nails, tag.index, data.texture_index)) return false;
        m_IsUsed = true;
        tag.texture_index = data.texture_index;
        NailSceneManager.PlayParticle(tag.Transform.Position, Sparkle, ZuvoAudioID.Nail_02);
        return true;
    }

    /// <summary>The member's own change to the hand; false when it changed nothing.</summary>
    protected virtual bool PutOn(ZVNailControl nails, int finger, int texture) => false;

    protected virtual string Sparkle => NailSparkle.Star;
}
