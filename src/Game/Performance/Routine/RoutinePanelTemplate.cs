/*
 * Builds the routine panel's object tree in code and wires its parts into the components that run
 * it. Register stores BuildItem under the path from which GameDanceSkillListItemButton.Create
 * makes list items. Build creates the panel on an inactive root, hangs four groups from its edges,
 * hands their blocks and buttons to the panel's fields and activates the root last. The blocks
 * start at the panel's own hidden offsets, so positions here and those constants must change
 * together.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>
/// The routine panel's layout: four slots along the top, the scrolling skill list along the bottom, the way back
/// to the stage design on the left and the preview and next buttons on the right; and the list item template.
/// </summary>
public static class RoutinePanelTemplate
{
    public const int SlotCount = 4;
    /// <summary>
    /// Centre to centre: slots 190 wide leave a gap of 50.
    /// </summary>
    public const float SlotStep = 240f;
    public static readonly Vector2 SlotSize = new(190, 190);
    public static readonly Vector2 ItemSize = new(170, 170);
    public const float ItemSpacing = 24f;

    private static readonly EngineColor SlotFace = new(1f, 0.93f, 0.97f);
    private static readonly EngineColor SlotRim = new(0.98f, 0.55f, 0.75f);
    private static readonly EngineColor FillTint = new(1f, 0.85f, 0.3f, 0.55f);
    private static readonly EngineColor ListFace = new(0.72f, 0.55f, 0.92f, 0.85f);
    private static readonly EngineColor ItemFace = new(1f, 0.98f, 0.9f);
    private static readonly EngineColor TipFace = new(1f, 0.84f, 0.2f);
    private static readonly EngineColor NextFace = new(1f, 0.5f, 0.3f);

    public static void Register()
    {
        // A repeated call keeps the template already registered.
        if (!Resources.Exists(GameDanceSkillListItemButton.TemplatePath))
            Resources.RegisterTemplate(GameDanceSkillListItemButton.TemplatePath, BuildItem);
    }

    /// <summary>Builds the panel filling the parent; the contest scene's buttons reach it by their keys.</summary>
    public static GameDanceSelectDanceUIControl Build(Transform parent)
    {
        var root = UiKit.Fill("SelectDanceUI", parent);
        // Kept inactive until everything is wired: a slot's Start calls Init, which reads the drag
        // part, icon and tip that are assigned only after its component is added.
        root.SceneObject.SetActive(false);
        var panel = root.SceneObject.AddComponent<GameDanceSelectDanceUIControl>();

        var top = Anchored("Anchor_Top", root, new Vector2(0.5f, 1f));
        // The row is 240 * 4 = 960 wide; the panel gets this block, not the anchor group, so only
        // the block's offset needs to change to bring the slots into view.
        var slots = UiKit.Box("SelectSkills", top, new Vector2(0, GameDanceSelectDanceUIControl.SlotsHiddenY), new Vector2(SlotStep * SlotCount, 10));
        for (int i = 0; i < SlotCount; i++) Slot(slots, panel, i);
        panel.m_SelectSkillTrans = slots.SceneObject;

        var bottom = Anchored("Anchor_Bottom", root, new Vector2(0.5f, 0f));
        var skills = UiKit.Box("Skills", bottom, new Vector2(0, GameDanceSelectDanceUIControl.SkillsHiddenY), new Vector2(10, 10));
        // The panel needs both: the scroll control for the list's contents and the enclosing block
        // as a scene object.
        panel.m_SkillItemScroll = SkillList(skills);
        panel.m_SkillsTrans = skills.SceneObject;

        var left = Anchored("Anchor_Left", root, new Vector2(0f, 0.5f));
        var back = UiKit.Box("BackToStage", left, new Vector2(GameDanceSelectDanceUIControl.BackHiddenX, 0), new Vector2(10, 10));
        var backButton = UiKit.Box("ToDesiginState", back, new Vector2(80, 0), new Vector2(150, 150));
        UiKit.RoundedImage(backButton, UiKit.CloseFace, 75);
        backButton.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = "ToDesiginState";
        // The arrow is a sibling lying over the button with the same offset and size, so it must
        // ignore touches for them to reach the button.
        UiKit.Label(UiKit.Box("Arrow", back, new Vector2(80, 0), new Vector2(150, 150)), "\u2190", 80, EngineColor.White, bold: true).RaycastTarget = false;
        panel.m_BackToStage = back.SceneObject;

        var right = Anchored("Anchor_Right", root, new Vector2(1f, 0.5f));
        var done = UiKit.Box("SelectDone", right, new Vector2(GameDanceSelectDanceUIControl.DoneHiddenX, 0), new Vector2(10, 10));
        panel.m_ShowSkillBtn = PreviewButton(done);
        panel.m_NextBtn = NextButton(done);
        panel.m_SelectDone = done.SceneObject;

        root.SceneObject.SetActive(true);
        return panel;
    }

    private static RectTransform Anchored(string name, RectTransform parent, Vector2 anchor)
    {
        var rt = UiKit.Box(name, parent, Vector2.Zero, Vector2.Zero);
        // Equal anchors pin the group to one point of the parent, so its children keep their
        // distance from that edge at any panel size: (0.5, 1) is the top centre, (1, 0.5) the
        // middle of the right side.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    private static void Slot(RectTransform row, GameDanceSelectDanceUIControl panel, int i)
    {
        // Centres the row on the anchor: with four slots, i - 1.5 times 240 gives X of -360, -120,
        // 120 and 360.
        var rt = UiKit.Box("Slot_" + (i + 1), row, new Vector2((i - (SlotCount - 1) / 2f) * SlotStep, -120), SlotSize);
        UiKit.RoundedImage(rt, SlotRim, 40);
        // The face is 16 smaller each way, which leaves a rim of 8 showing on every side.
        UiKit.RoundedImage(UiKit.Box("Face", rt, Vector2.Zero, SlotSize - new Vector2(16, 16)), SlotFace, 34).RaycastTarget = false;
        UiKit.Label(UiKit.Box("Number", rt, Vector2.Zero, SlotSize), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 80, SlotRim, bold: true).RaycastTarget = false;
        var fill = FillImage(UiKit.Box("Fill", rt, Vector2.Zero, SlotSize - new Vector2(16, 16)), FillMethod.Vertical);
        // Only the icon sits in the part that is dragged, so the face, number and fill stay in
        // place while the skill is lifted.
        var dragPart = UiKit.Box("DragPart", rt, Vector2.Zero, SlotSize);
        var icon = UiKit.Box("Icon", dragPart, Vector2.Zero, SlotSize - new Vector2(30, 30)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        // Y is -95 - 22 = -117; at 28 tall, the tip starts 8 below the slot's edge.
        var tip = UiKit.Box("Tip", rt, new Vector2(0, -SlotSize.Y / 2 - 22), new Vector2(120, 28));
        UiKit.RoundedImage(tip, TipFace, 14).RaycastTarget = false;
        // Centred at 95 - 14 = 81 on both axes, the 64-wide button reaches 113 and overhangs the
        // slot's corner by 18.
        var delete = UiKit.Box("Delete", rt, new Vector2(SlotSize.X / 2 - 14, SlotSize.Y / 2 - 14), new Vector2(64, 64));
        UiKit.RoundedImage(delete, UiKit.CloseFace, 32);
        UiKit.Label(UiKit.Fill("Cross", delete), "\u00d7", 50, EngineColor.White, bold: true).RaycastTarget = false;
        delete.SceneObject.AddComponent<GameDanceDeleteSkillButton>();

        var slot = rt.SceneObject.AddComponent<GameDanceSelectSkillItemButton>();
        slot.m_Icon = icon;
        slot.m_Tip = tip.SceneObject;
        slot.m_FillImage = fill;
        slot.m_DeleteBtn = delete.SceneObject;
        slot.m_DragTrans = dragPart;
        // A lifted icon moves under the panel itself and so leaves the slot's hierarchy until it
        // is put back.
        slot.m_DragParent = panel.Transform;
        slot.m_EnableBackAnimation = true;
        slot.m_SelectDanceUIControl = panel;
        slot.m_MainImage = icon;
        // Matches the slot's starting state, with m_IsFill and m_IsTip false; the delete button is
        // hidden later by the slot's Init.
        icon.SceneObject.SetActive(false);
        tip.SceneObject.SetActive(false);
    }

    /// <summary>A see-through fill indicator, empty until a preview runs it.</summary>
    private static Image FillImage(RectTransform rt, FillMethod method)
    {
        var fill = rt.SceneObject.AddComponent<Image>();
        fill.Color = FillTint;
        fill.Type = ImageType.Filled;
        fill.FillMethod = method;
        // StartFillTip tweens this amount: a slot fills from 0 to 1, a list item runs down from 1
        // to 0.
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return fill;
    }

    private static ZuvoScrollControl SkillList(RectTransform block)
    {
        // The view is 230 tall around items of 170, which leaves 60 to spare.
        var view = UiKit.Box("SkillList", block, new Vector2(0, 150), new Vector2(GameDanceSelectDanceUIControl.MaxListWidth, 230));
        // A skill dropped anywhere but on a slot goes back into the list.
        return PerformancePopupKit.ScrollingRow(view, ListFace, 50, ItemSize, ItemSpacing).List;
    }

    private static GameDanceShowSkillButton PreviewButton(RectTransform done)
    {
        // Spans Y from -220 to -20, while the next button spans 30 to 270, so 50 stays free
        // between them.
        var rt = UiKit.Box("ShowCurSkill", done, new Vector2(-120, -120), new Vector2(200, 200));
        var face = UiKit.RoundedImage(rt, UiKit.SwitchOn, 100);
        UiKit.Label(UiKit.Fill("Play", rt), "\u25b6", 90, EngineColor.White, bold: true).RaycastTarget = false;
        var button = rt.SceneObject.AddComponent<GameDanceShowSkillButton>();
        button.ButtonKey = "ShowCurSkill";
        button.m_Icon = face;
        // Must follow the m_Icon assignment, since ChangeButtonStatus leaves the colour alone
        // without an icon. No grey material is set here, so this first call also records the
        // face's present colour as the one to restore on enabling.
        button.ChangeButtonStatus(false);
        return button;
    }

    private static GameDanceNextButton NextButton(RectTransform done)
    {
        var rt = UiKit.Box("ToDance", done, new Vector2(-120, 150), new Vector2(240, 240));
        UiKit.RoundedImage(rt, NextFace, 120);
        // The text is looked up once, while the panel is being built.
        UiKit.Label(UiKit.Fill("Go", rt), GameLocalization.Get("txt_contest_card_go"), 80, EngineColor.White, bold: true).RaycastTarget = false;
        var tip = UiKit.Box("Tip", rt, new Vector2(0, -150), new Vector2(140, 34));
        UiKit.RoundedImage(tip, TipFace, 17).RaycastTarget = false;
        var button = rt.SceneObject.AddComponent<GameDanceNextButton>();
        button.ButtonKey = "ToDance";
        button.m_Tip = tip.SceneObject;
        tip.SceneObject.SetActive(false);
        // Starts hidden altogether, unlike the preview button, which is visible but grey; the
        // panel reaches it through m_NextBtn.
        rt.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A skill of the list: a round card with the skill's icon, a fill indicator and a hint tip.</summary>
    public static SceneObject BuildItem()
    {
        var rt = new SceneObject("Skill_ItemParent", rectTransform: true).RectTransform!;
        rt.SizeDelta = ItemSize;
        UiKit.RoundedImage(rt, ItemFace, 40);
        var icon = UiKit.Box("Icon", rt, Vector2.Zero, ItemSize - new Vector2(24, 24)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var fill = FillImage(UiKit.Box("IconTip", rt, Vector2.Zero, ItemSize), FillMethod.Radial360);
        // Built at zero offset because ReturnToList puts the part back at local position zero. It
        // carries a second icon of the same size, and Init gives both the same sprite, so the card
        // still shows its skill while the copy is dragged.
        var drag = UiKit.Box("DragPart", rt, Vector2.Zero, ItemSize);
        var dragIcon = UiKit.Box("DragIcon", drag, Vector2.Zero, ItemSize - new Vector2(24, 24)).SceneObject.AddComponent<Image>();
        dragIcon.RaycastTarget = false;
        // Centred at 85 + 10 = 95, so the down arrow straddles the card's top edge and points into
        // it.
        var tip = UiKit.Box("Tip", rt, new Vector2(0, ItemSize.Y / 2 + 10), new Vector2(60, 60));
        UiKit.Label(tip, "\u2193", 60, TipFace, bold: true).RaycastTarget = false;
        tip.SceneObject.SetActive(false);
        // The template carries no skill or panel; Create sets both on each new item and then calls
        // Init to load the sprites.
        var item = rt.SceneObject.AddComponent<GameDanceSkillListItemButton>();
        item.m_Icon = icon;
        item.m_DragIcon = dragIcon;
        item.m_IconTip = fill;
        item.m_DragImage = dragIcon;
        item.m_Tip = tip.SceneObject;
        item.m_DragTrans = drag;
        // OnZVDragEnd looks for a slot only when the drag's current type equals this one; other
        // drags go to the base class.
        item.m_DefaultDragType = DragMoveType.Vertical;
        item.m_MainImage = icon;
        return rt.SceneObject;
    }
}
