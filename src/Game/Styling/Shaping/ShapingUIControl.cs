/*
 * Builds the tab row and the item grid and answers clicks on both. Init creates the tabs and
 * dispatches a click for the first one, so the same handler serves the opening tab and later taps,
 * and listeners must be added before Init. That handler stores the current tab and starts a grid
 * swap, which is given InitCategoryItems to refill the grid. Shaping items are marked, recorded
 * and applied here; for eyebrow and eye colour items the paint control holds the selection and
 * this class only records the index.
 */
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>
/// The face-shaping menus: the tab row and the grid of the current tab's looks, the look she wears marked; a tapped
/// look goes onto the character and into her saved record. Eyebrows and eye colours are makeup items: the scene's
/// makeup paint control swaps their texture and pays for a new one, this control records the choice.
/// </summary>
public class ShapingUIControl : GameView
{
#pragma warning disable IDE1006
    [Inject] public ShapingCategoryClickSignal categoryClickSignal { get; set; } = null!;
    [Inject] public ShapingItemClickSignal shapingItemClickSignal { get; set; } = null!;
    [Inject] public MakeupItemClickSignal makeupItemClickSignal { get; set; } = null!;
    [Inject] public ShapingData shapingData { get; set; } = null!;
    [Inject] public ZuvoRoleControl roleControl { get; set; } = null!;
    /// <summary>
    /// Looked up in OnRegister rather than injected, so it may stay null; both item click handlers
    /// then do nothing.
    /// </summary>
    public ShapingRoleData? shapingRoleData { get; set; }
    public GameGlobalData? globalData { get; set; }

    public ZuvoScrollControl? m_CategoryScroll;
    public ZuvoScrollControl? m_ItemScroll;
    public MakeupNewControl? m_MakeupControl;
    /// <summary>
    /// Only one of the two button lists is filled for a tab, and both are emptied when the grid is
    /// refilled.
    /// </summary>
    public List<ShapingItemButton> m_ButtonList = [];
    public List<MakeupItemButton> m_MakeupButtonList = [];
    public ShapingCategoryButton? m_CurCategoryButton;
    /// <summary>
    /// Tracks shaping buttons only; on an eyebrow or eye colour tab it stays null after the refill.
    /// </summary>
    public ShapingItemButton? m_SelectedButton;
#pragma warning restore IDE1006

    public List<ShapingItemButton> ButtonList => m_ButtonList;

    public override void OnRegister()
    {
        // A value assigned before registration is kept; the lookup only fills a null.
        shapingRoleData ??= ZuvoRoot.TryGetInstance<ShapingRoleData>();
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        // The two shaping signals are used without a null check, so injection must be complete by
        // now.
        categoryClickSignal.AddListener(OnCategoryClick);
        shapingItemClickSignal.AddListener(OnShapingItemClick);
        makeupItemClickSignal?.AddListener(OnMakeupItemClick);
    }

    public override void RemoveListeners()
    {
        categoryClickSignal?.RemoveListener(OnCategoryClick);
        shapingItemClickSignal?.RemoveListener(OnShapingItemClick);
        makeupItemClickSignal?.RemoveListener(OnMakeupItemClick);
        base.RemoveListeners();
    }

    public void Init() => InitCategories();

    public void InitCategories()
    {
        var grid = m_CategoryScroll?.GridGroup;
        if (grid is null) return;
        ShapingCategoryButton? first = null;
        // Tabs whose creation yields null are skipped, so the opening tab is the first one
        // actually created, not necessarily the first in the data.
        foreach (var data in shapingData.GetCategoryList())
            if (ShapingCategoryButton.Create(data, grid.Transform) is { } tab) first ??= tab;
        m_CategoryScroll!.InitSize();
        m_CategoryScroll.SetGridEnable(false);
        m_CategoryScroll.SetGridEnable(true);
        if (first is not null) categoryClickSignal.Dispatch(first);
    }

    public void CleanCategory()
    {
        m_CategoryScroll?.Clear();
        // With no current tab, GetItemButton answers null until a tab is clicked again.
        m_CurCategoryButton = null;
    }

    public void OnCategoryClick(ShapingCategoryButton tab)
    {
        // A second tap on the open tab is ignored, which avoids rebuilding its grid; a tab without
        // data leaves the current one in place.
        if (tab == m_CurCategoryButton || tab.CategoryData is not { } data) return;
        m_CurCategoryButton = tab;
        // The callback captures this tap's own data, so a later tap cannot change which category
        // it builds.
        StartRoutine(ItemGridSwap.Run(m_ItemScroll, () => InitCategoryItems(data.Category)));
        if (MakeupCategoryOf(data.Category) is { } makeup && ZuvoRoot.TryGetInstance<IZuvoMakeupData>()?.GetCategoryData(makeup) is { } paint)
            m_MakeupControl?.SetCategoryData(paint);
    }

    /// <summary>The makeup category of a texture tab; none for a shaping one.</summary>
    public static ZuvoMakeupCategory? MakeupCategoryOf(ShapingCategory category) => category switch
    {
        ShapingCategory.Eyebrow => ZuvoMakeupCategory.Eyebrow,
        ShapingCategory.Eyecolor => ZuvoMakeupCategory.Eyecolor,
        _ => null,
    };

    private GameRoleDB? Look => globalData?.curRoleInfos;

    /// <summary>The index the current look has chosen for the category.</summary>
    public static int ChosenIndex(GameRoleDB look, ShapingCategory category) => category switch
    {
        ShapingCategory.Eye => look.eyesize,
        ShapingCategory.Face => look.facesize,
        ShapingCategory.Mouth => look.mouthsize,
        ShapingCategory.Nose => look.nosesie,
        ShapingCategory.Skin => look.skincolor,
        ShapingCategory.Eyebrow => look.eyebrow,
        ShapingCategory.Eyecolor => look.eyeball,
        _ => -1,
    };

    public void InitCategoryItems(ShapingCategory category)
    {
        var grid = m_ItemScroll?.GridGroup;
        // Leaving here keeps the previous lists and selection, since nothing has been cleared yet.
        if (grid is null || shapingData.GetCategoryData(category) is not { } data) return;
        shapingData.GetGridInfo(category).ApplyTo(grid);
        m_ButtonList.Clear();
        m_MakeupButtonList.Clear();
        m_SelectedButton = null;
        // Without a look the index is -1, which matches no item numbered from 0 up. With an
        // eyesize of 3, the Eye item whose m_Index is 3 is marked and the others are unselected.
        int chosen = Look is { } look ? ChosenIndex(look, category) : -1;
        if (MakeupCategoryOf(category) is not null)
        {
            foreach (var item in shapingData.GetMakeupItemList(category))
            {
                // A failed creation skips the item, so a button's list position can differ from
                // its item's m_Index.
                if (MakeupItemButton.Create(data.m_ItemPrefabsPath, grid.Transform) is not { } button) continue;
                button.InitInfo(item);
                m_MakeupButtonList.Add(button);
                if (item.m_Index == chosen) m_MakeupControl?.SetSelectButton(button);
                else button.SetUnselected();
            }
        }
        else
        {
            foreach (var item in shapingData.GetItemList(category) ?? [])
            {
                if (ShapingItemButton.Create(data.m_ItemPrefabsPath, grid.Transform) is not { } button) continue;
                button.InitInfo(item);
                m_ButtonList.Add(button);
                if (item.m_Index == chosen) SetSelectButton(button);
                else button.SetUnselected();
            }
        }
        m_ItemScroll!.InitSize();
        m_ItemScroll.SetGridEnable(true);
    }

    public void SetSelectButton(ShapingItemButton button)
    {
        // The earlier button may have been destroyed while its reference remains, hence the
        // IsAlive test before touching it.
        if (m_SelectedButton is not null && m_SelectedButton != button && IsAlive(m_SelectedButton)) m_SelectedButton.SetUnselected();
        button.SetSelected();
        m_SelectedButton = button;
    }

    /// <summary>
    /// Searches by m_Index, not position, and only among shaping buttons of the current tab.
    /// </summary>
    public ShapingItemButton? GetItemButton(ShapingCategory category, int index) =>
        m_CurCategoryButton?.CategoryData?.Category == category ? m_ButtonList.Find(b => b.ShapingItemData?.m_Index == index) : null;

    public void OnShapingItemClick(ShapingItemButton button)
    {
        if (button.ShapingItemData is not { } item || shapingRoleData is null) return;
        // A choice already held is not applied again.
        if (shapingRoleData.ContainsData(item.Category, item.m_Index)) return;
        shapingRoleData.SetData(item);
        SetSelectButton(button);
        // The choice is already stored and marked by this point; without a current role only the
        // step that applies it to the character is skipped.
        if (roleControl.CurRole is not { } role) return;
        var target = new ZuvoRoleShapingTarget(role);
        // Eyebrow and Eyecolor have no case because their buttons report through the makeup
        // signal.
        switch (item.Category)
        {
            case ShapingCategory.Eye: shapingRoleData.SetEyeSize(target, item.m_Index, true); break;
            case ShapingCategory.Face: shapingRoleData.SetFaceSize(target, item.m_Index, true); break;
            case ShapingCategory.Mouth: shapingRoleData.SetMouthSize(target, item.m_Index, true); break;
            case ShapingCategory.Nose: shapingRoleData.SetNoseSize(target, item.m_Index, true); break;
            case ShapingCategory.Skin: shapingRoleData.SetSkinColor(target, item.m_Index, true); break;
        }
    }

    /// <summary>Records a tapped eyebrow or eye colour in her saved look; the paint control has already swapped and paid for it.</summary>
    public void OnMakeupItemClick(MakeupItemButton button)
    {
        // Unlike a shaping click, nothing at all is recorded when there is no current role.
        if (button.MakeupItemData is not { } item || shapingRoleData is null || roleControl.CurRole is not { } role) return;
        var target = new ZuvoRoleShapingTarget(role);
        // Items of other makeup categories match no case and leave the look unchanged.
        switch (item.Category)
        {
            case ZuvoMakeupCategory.Eyebrow: shapingRoleData.SetEyeBrow(target, item.m_Index); break;
            case ZuvoMakeupCategory.Eyecolor: shapingRoleData.SetEyeBall(target, item.m_Index); break;
        }
    }
}
