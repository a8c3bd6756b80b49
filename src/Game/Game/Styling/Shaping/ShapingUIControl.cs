/*
 * Runs the face-shaping menus through two signals. InitCategories builds the tabs and dispatches a
 * click on the first; OnCategoryClick then starts the grid swap that calls InitCategoryItems to
 * fill the item list. A click on an item reaches OnShapingItemClick, which records the look, moves
 * the mark and applies it to the current character. The current tab, the button list and the
 * selected button are shared by these steps, and the listeners must be attached before Init, or
 * the first tab's click goes unheard here.
 */
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Styling;

/// <summary>
/// The face-shaping menus: the tab row and the grid of the current tab's looks, the look she wears marked; a tapped
/// look goes onto the character and into her saved record.
/// </summary>
public class ShapingUIControl : GameView
{
#pragma warning disable IDE1006
    [Inject] public ShapingCategoryClickSignal categoryClickSignal { get; set; } = null!;
    [Inject] public ShapingItemClickSignal shapingItemClickSignal { get; set; } = null!;
    [Inject] public ShapingData shapingData { get; set; } = null!;
    [Inject] public ZuvoRoleControl roleControl { get; set; } = null!;
    public ShapingRoleData? shapingRoleData { get; set; }
    public GameGlobalData? globalData { get; set; }

    public ZuvoScrollControl? m_CategoryScroll;
    public ZuvoScrollControl? m_ItemScroll;
    /// <summary>
    /// Holds the buttons of the tab last filled, in the order of its looks; InitCategoryItems
    /// empties and refills it.
    /// </summary>
    public List<ShapingItemButton> m_ButtonList = [];
    public ShapingCategoryButton? m_CurCategoryButton;
    public ShapingItemButton? m_SelectedButton;
#pragma warning restore IDE1006

    public List<ShapingItemButton> ButtonList => m_ButtonList;

    public override void OnRegister()
    {
        // These two are looked up rather than injected, and a value set beforehand is kept. Either
        // may stay null: without the role data item clicks do nothing, and without the global data
        // no look is marked as worn.
        shapingRoleData ??= ZuvoRoot.TryGetInstance<ShapingRoleData>();
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        categoryClickSignal.AddListener(OnCategoryClick);
        shapingItemClickSignal.AddListener(OnShapingItemClick);
    }

    public override void RemoveListeners()
    {
        categoryClickSignal?.RemoveListener(OnCategoryClick);
        shapingItemClickSignal?.RemoveListener(OnShapingItemClick);
        base.RemoveListeners();
    }

    public void Init() => InitCategories();

    public void InitCategories()
    {
        var grid = m_CategoryScroll?.GridGroup;
        if (grid is null) return;
        // Remembers the first tab that was really created. If Create returns null for the first
        // entry, the second one's tab is opened instead.
        ShapingCategoryButton? first = null;
        foreach (var data in shapingData.GetCategoryList())
            if (ShapingCategoryButton.Create(data, grid.Transform) is { } tab) first ??= tab;
        m_CategoryScroll!.InitSize();
        m_CategoryScroll.SetGridEnable(false);
        m_CategoryScroll.SetGridEnable(true);
        // Opening the tab through the signal takes the same path as a player's tap, and other
        // listeners hear it too.
        if (first is not null) categoryClickSignal.Dispatch(first);
    }

    public void CleanCategory()
    {
        m_CategoryScroll?.Clear();
        // With no current tab, GetItemButton returns null until a tab is clicked again. The item
        // list and its selected button are left as they are.
        m_CurCategoryButton = null;
    }

    public void OnCategoryClick(ShapingCategoryButton tab)
    {
        // A tap on the open tab is ignored, and a tab without data never becomes current.
        if (tab == m_CurCategoryButton || tab.CategoryData is not { } data) return;
        // The tab counts as current before the routine has called InitCategoryItems; until that
        // call m_ButtonList still holds the previous tab's buttons.
        m_CurCategoryButton = tab;
        StartRoutine(ItemGridSwap.Run(m_ItemScroll, () => InitCategoryItems(data.Category)));
    }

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
        // Leaving here, before the clear, keeps the previous buttons and selection.
        if (grid is null || shapingData.GetCategoryData(category) is not { } data) return;
        shapingData.GetGridInfo(category).ApplyTo(grid);
        m_ButtonList.Clear();
        // Forgetting the old selection stops SetSelectButton from unmarking a button of the
        // previous tab.
        m_SelectedButton = null;
        // The value -1 means no known choice, either because there is no look or because
        // ChosenIndex has no case for the category.
        int chosen = Look is { } look ? ChosenIndex(look, category) : -1;
        foreach (var item in ItemsOf(category))
        {
            // The texture items' own templates may carry another kind of button; the look's template always fits.
            if ((ShapingItemButton.Create(data.m_ItemPrefabsPath, grid.Transform) ?? ShapingItemButton.Create(ShapingData.ShapingItemTemplate, grid.Transform)) is not { } button) continue;
            button.InitInfo(item);
            // Looks whose button could not be created are skipped, so a position in this list need
            // not equal m_Index; search by index, as GetItemButton does.
            m_ButtonList.Add(button);
            // With chosen at 3 and looks 0 to 4, the button of look 3 is marked and the other four
            // are set unselected.
            if (item.m_Index == chosen) SetSelectButton(button);
            else button.SetUnselected();
        }
        m_ItemScroll!.InitSize();
        m_ItemScroll.SetGridEnable(true);
    }

    /// <summary>The looks of a tab; eyebrows and eye colours come from the texture items.</summary>
    private IEnumerable<ShapingItemData> ItemsOf(ShapingCategory category) => category is ShapingCategory.Eyebrow or ShapingCategory.Eyecolor
        ? shapingData.GetMakeupItemList(category).Select(m => new ShapingItemData { m_Index = m.m_Index, Category = category, m_IconPaths = m.m_IconPaths, m_TexturePath = m.m_TexturePath })
        : shapingData.GetItemList(category) ?? [];

    public void SetSelectButton(ShapingItemButton button)
    {
        // The old button may already have been destroyed with its grid, hence the IsAlive test.
        // Selecting the same button again does not unmark it first.
        if (m_SelectedButton is not null && m_SelectedButton != button && IsAlive(m_SelectedButton)) m_SelectedButton.SetUnselected();
        button.SetSelected();
        m_SelectedButton = button;
    }

    /// <summary>
    /// Finds a button in the open tab only; another category, or an index with no button, gives
    /// null.
    /// </summary>
    public ShapingItemButton? GetItemButton(ShapingCategory category, int index) =>
        m_CurCategoryButton?.CategoryData?.Category == category ? m_ButtonList.Find(b => b.ShapingItemData?.m_Index == index) : null;

    public void OnShapingItemClick(ShapingItemButton button)
    {
        if (button.ShapingItemData is not { } item || shapingRoleData is null) return;
        // A look already in the record ends the click here, so nothing is applied to the character
        // a second time.
        if (shapingRoleData.ContainsData(item.Category, item.m_Index)) return;
        shapingRoleData.SetData(item);
        SetSelectButton(button);
        // The record and the mark are already updated at this point; without a current character
        // the choice is kept but applied to no one.
        if (roleControl.CurRole is not { } role) return;
        var target = new ZuvoRoleShapingTarget(role);
        // A category missing from this switch would be recorded without changing the character. A
        // new one needs a case here and one in ChosenIndex, which decides the mark when the tab is
        // opened.
        switch (item.Category)
        {
            case ShapingCategory.Eye: shapingRoleData.SetEyeSize(target, item.m_Index, true); break;
            case ShapingCategory.Face: shapingRoleData.SetFaceSize(target, item.m_Index, true); break;
            case ShapingCategory.Mouth: shapingRoleData.SetMouthSize(target, item.m_Index, true); break;
            case ShapingCategory.Nose: shapingRoleData.SetNoseSize(target, item.m_Index, true); break;
            case ShapingCategory.Skin: shapingRoleData.SetSkinColor(target, item.m_Index, true); break;
            case ShapingCategory.Eyebrow: shapingRoleData.SetEyeBrow(target, item.m_Index); break;
            case ShapingCategory.Eyecolor: shapingRoleData.SetEyeBall(target, item.m_Index); break;
        }
    }
}
