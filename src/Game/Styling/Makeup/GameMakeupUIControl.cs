/*
 * Builds the makeup menus and keeps the tool list in step with the chosen tab. InitCategories
 * dispatches categoryClickSignal for the first tab, a tab's own click dispatches it later, and
 * OnCategoryClick answers by starting a refill and handing the category to m_MakeupControl. Refill
 * is a coroutine that closes the touch gate, empties one scroll list, runs the fill step it was
 * given and opens the gate again. AddListeners has to run before Init, or the first tab's signal
 * finds no listener here and the tool list stays empty.
 */
using System.Collections;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// The makeup menus: a column of category tabs and beside it the chosen category's tools, followed by the clear
/// tool. Changing the tab slides the tools away and refills the list with every button held off meanwhile.
/// </summary>
public class GameMakeupUIControl : GameView
{
    /// <summary>How far the tool grid slides down before it is refilled, and how long that takes.</summary>
    public const float SlideDepth = -768f, SlideTime = 0.3f;

#pragma warning disable IDE1006
    [Inject] public MakeupCategoryClickSignal categoryClickSignal { get; set; } = null!;
    [Inject] public IZuvoMakeupData MakeupData { get; set; } = null!;
    public ZuvoScrollControl? m_CategoryScroll;
    public ZuvoScrollControl? m_ItemScroll;
    public MakeupNewControl? m_MakeupControl;
    public MakeupCategoryButton? m_CurCategoryButton;
    public MakeupPaintingTip? m_PaintingTip;
    public readonly List<MakeupItemButton> m_ButtonList = [];
#pragma warning restore IDE1006

    private Routine? refill;
    /// <summary>
    /// Records that this control switched touch off, so OpenGate leaves TouchEnable alone when it
    /// did not.
    /// </summary>
    private bool gateClosed;

    public List<MakeupItemButton> ButtonList => m_ButtonList;

    public override void AddListeners()
    {
        base.AddListeners();
        categoryClickSignal?.AddListener(OnCategoryClick);
    }

    public override void RemoveListeners()
    {
        categoryClickSignal?.RemoveListener(OnCategoryClick);
        base.RemoveListeners();
    }

    public void Init() => InitCategories();

    /// <summary>Tabs for every category but eyebrow and eye colour (Lipstick and Cheek locked behind a video), then the first one opens.</summary>
    public void InitCategories()
    {
        if (m_CategoryScroll?.GridGroup is not { } grid) return;
        MakeupCategoryButton? first = null;
        foreach (var data in MakeupData.GetCategoryList())
        {
            if (data.Category is ZuvoMakeupCategory.Eyebrow or ZuvoMakeupCategory.Eyecolor) continue;
            var tab = MakeupCategoryButton.Create(data, grid.Transform);
            if (tab is null) continue;
            tab.InitLockState(data.Category is ZuvoMakeupCategory.Lipstick or ZuvoMakeupCategory.Cheek);
            // Keeps the first tab that could really be created, so a category whose tab comes back
            // null does not stop the menu from opening on the next one.
            first ??= tab;
        }
        m_CategoryScroll.InitSize();
        // Sent as a signal instead of a direct call, so that listening tabs can update their
        // highlight together with this menu.
        if (first is not null) categoryClickSignal?.Dispatch(first);
    }

    public void OnCategoryClick(MakeupCategoryButton tab)
    {
        // Choosing the open tab again must not refill its list. The check is by reference, so a
        // rebuilt tab of the same category still gets through.
        if (ReferenceEquals(tab, m_CurCategoryButton) || tab.CategoryData is not { } data) return;
        m_CurCategoryButton = tab;
        if (m_PaintingTip is { } tip && IsAlive(tip.SceneObject)) tip.SceneObject.SetActive(data.Category == ZuvoMakeupCategory.Painting);
        UpdateItemList(data);
        m_MakeupControl?.SetCategoryData(data);
    }

    /// <summary>
    /// The category is captured now because the fill step runs only after the slide and the clear.
    /// </summary>
    public void UpdateItemList(ZuvoMakeupCategoryData categoryData) => StartRefill(Refill(m_ItemScroll, () => InitCategoryItems(categoryData.Category)));

    public void UpdateCategoryList() => StartRefill(Refill(m_CategoryScroll, InitCategories));

    private void StartRefill(IEnumerator routine)
    {
        // Both lists share one refill field and one gate, so a running refill is stopped before
        // the next starts.
        StopRefill();
        refill = StartRoutine(routine);
    }

    /// <summary>Stops a running refill; the touch gate it closed opens again.</summary>
    public void StopRefill()
    {
        if (refill is not null) StopRoutine(refill);
        refill = null;
        // Opened here directly, so the gate does not depend on the stopped routine reaching its
        // finally block.
        OpenGate();
    }

    private void OpenGate()
    {
        // The finally block, StopRefill, OnDisable and OnDestroy can all call this for one refill;
        // the first lowers the flag and the rest return here.
        if (!gateClosed) return;
        gateClosed = false;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = true;
    }

    private IEnumerator Refill(ZuvoScrollControl? list, Action fill)
    {
        if (ZuvoMainController.Instance is { } main)
        {
            main.TouchEnable = false;
            gateClosed = true;
        }
        try
        {
            list?.StopMove();
            // Scrolling is off until the new content is in place, so a drag cannot pull the grid
            // against the tween.
            if (list?.ScrollRect is { } scroll) scroll.Enabled = false;
            if (list?.GridGroup is { } grid)
            {
                Tween.Cancel(grid.SceneObject);
                Tween.MoveLocalY(grid.SceneObject, SlideDepth, SlideTime);
                // Waits the tween's own 0.3 seconds, so the old buttons go only once they have
                // slid down. Without a grid there is no slide and no wait, but the fill step still
                // runs.
                yield return new WaitForSeconds(SlideTime);
            }
            list?.Clear();
            yield return WaitForEndOfFrame.Instance;
            fill();
            // Undoes the slide, which left the grid at a local Y of -768; the new buttons would
            // otherwise stay down there.
            if (list?.GridGroup?.SceneObject.RectTransform is { } content) content.AnchoredPosition = System.Numerics.Vector2.Zero;
            yield return WaitForEndOfFrame.Instance;
            if (list?.ScrollRect is { } again) again.Enabled = true;
        }
        finally
        {
            OpenGate();
        }
    }

    protected override void OnDestroy()
    {
        OpenGate();
        base.OnDestroy();
    }

    protected override void OnDisable()
    {
        // TouchEnable belongs to the main controller, so a refill cut short here would leave touch
        // off beyond this menu.
        OpenGate();
        base.OnDisable();
    }

    /// <summary>The category's tools in its grid layout, the recorded one marked, and the clear tool last.</summary>
    public void InitCategoryItems(ZuvoMakeupCategory category)
    {
        if (m_ItemScroll?.GridGroup is not { } grid) return;
        GameMakeupData.GetGridInfo(category).ApplyTo(grid);
        // A category without a list counts as empty, and the clear tool then stands alone.
        var items = MakeupData.GetItemList(category) ?? [];
        string template = MakeupData.GetCategoryData(category)?.m_ItemPrefabsPath ?? "";
        int recorded = MakeupRoleData.Instance.GetTextureIndex(category);
        // Only forgets the old buttons; Refill has already cleared them from the grid, so calling
        // this method on a filled grid would append to it.
        m_ButtonList.Clear();
        foreach (var item in items)
        {
            var button = MakeupItemButton.Create(template, grid.Transform);
            if (button is null) continue;
            button.InitInfo(item);
            m_ButtonList.Add(button);
            if (item.m_Index == recorded) m_MakeupControl?.SetSelectButton(button);
            else button.SetUnselected();
        }
        // Created after the loop to come last, and kept out of m_ButtonList, so GetItemButton does
        // not return it.
        MakeupClearButton.CreateClearButton(grid.Transform).SetData(category);
        m_ItemScroll.InitSize();
        m_ItemScroll.SetGridEnable(true);
    }

    /// <summary>The tool of an index while its category's tab is open.</summary>
    public MakeupItemButton? GetItemButton(ZuvoMakeupCategory category, int index)
    {
        if (m_CurCategoryButton?.CategoryData?.Category != category) return null;
        return m_ButtonList.Find(b => b.MakeupItemData?.m_Index == index);
    }
}
