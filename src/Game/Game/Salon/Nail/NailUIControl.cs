/*
 * Drives the choosing of items for the hand, from category bar to item buttons. Init stores the
 * nail control, empties the paid list and calls LoadCategory, which builds the bar and clicks its
 * first button. OnCategoryClick then moves the selection and has LoadItems rebuild the grid. Each
 * item button gets the nail control and reports back through OnItemWork and OnItemFinished. The
 * selected button is the state that Current reads, and m_UsedHistory decides what still earns
 * gold.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Salon;

/// <summary>
/// The salon's controls: the category bar, the list of the chosen category (its items, then its clear tool) and the
/// gold, paid once a visit for each item that went on the hand.
/// </summary>
public class NailUIControl : GameView
{
    public const int Coins = 3, Gold = 35;
    public const float Cell = 88f, Step = 96f;
    public const int Columns = 5;

#pragma warning disable IDE1006
    public RectTransform? m_CategoryGrid;
    public RectTransform? m_ItemGrid;
    public Transform? m_DragRoot;
    public ZVNailControl? m_NailControl;
    public GenerateStarSingal? generateStarSingal;
    public readonly List<string> m_UsedHistory = new();
    public readonly List<NailCategoryButton> m_CategoryButtons = new();
    public NailCategoryButton? m_SelectedCategoryButton;
    public NailViewControl? m_View;
    public NailGuideControl? m_GuideControl;
    public GameRecordStateModel? recordStateModel;
    /// <summary>
    /// True from Init until the hint routine's first step, so later category choices start no
    /// second hint.
    /// </summary>
    public bool m_init;
#pragma warning restore IDE1006

    public NailCategory? Current => m_SelectedCategoryButton?.category;

    public void Init(ZVNailControl nails)
    {
        m_NailControl = nails;
        m_GuideControl?.InitGuide(nails);
        m_UsedHistory.Clear();
        generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>();
        recordStateModel ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        m_View?.Init(nails);
        // Has to be set before LoadCategory, whose click on the first button starts the hint only
        // while this is true.
        m_init = true;
        LoadCategory();
    }

    public void LoadCategory()
    {
        if (m_CategoryGrid is null) return;
        foreach (var old in m_CategoryButtons) Destroy(old.SceneObject);
        m_CategoryButtons.Clear();
        var bar = NailCategoryExtensions.BarCategories;
        for (int i = 0; i < bar.Length; i++)
        {
            // Buttons run downwards 165 apart, centred on zero: three of them would sit at 165, 0
            // and -165.
            var button = NailSceneArt.CategoryButton(m_CategoryGrid, bar[i], new Vector2(0, (bar.Length - 1) / 2f * 165f - i * 165f));
            button.onCategoryClick = OnCategoryClick;
            button.InitLockState(NailCategoryButton.WantsLock(bar[i]));
            m_CategoryButtons.Add(button);
        }
        OnCategoryClick(m_CategoryButtons[0]);
    }

    public void OnCategoryClick(NailCategoryButton button)
    {
        // A click on the category already chosen leaves the grid as it is.
        if (ReferenceEquals(button, m_SelectedCategoryButton)) return;
        if (m_SelectedCategoryButton is { } old)
        {
            old.Selected = false;
            m_GuideControl?.HideGuide(old.category);
        }
        m_GuideControl?.StopDrag();
        m_SelectedCategoryButton = button;
        button.Selected = true;
        LoadItems(button.category);
        m_View?.OnCategory(button.category);
        if (m_init) StartRoutine(FirstVisitHint());
        Core.CoreLogger.LogNotice(nameof(NailUIControl), "category now " + button.category);
    }

    /// <summary>The category's items in a grid, then its clear tool.</summary>
    public void LoadItems(NailCategory category)
    {
        if (m_ItemGrid is null) return;
        for (int i = m_ItemGrid.ChildCount - 1; i >= 0; i--) Destroy(m_ItemGrid.GetChild(i)?.SceneObject);
        var items = category.GetItems();
        // Goes in last, because the loop below takes the last index for the clear tool. For shapes
        // it carries 1, the shape InitCharacter gives bare nails, and 0 otherwise.
        items.Add(new NailItemData(category, category == NailCategory.Shape ? 1 : 0, 1));
        // Rounds up, so 11 entries in 5 columns take 3 rows.
        int rows = (items.Count + Columns - 1) / Columns;
        for (int i = 0; i < items.Count; i++)
        {
            bool clear = i == items.Count - 1;
            // Centres the grid on zero, with columns from -192 to 192; with 3 rows, index 5 opens
            // the second row at (-192, 0).
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * Step, ((rows - 1) / 2f - i / Columns) * Step);
            var button = NailSceneArt.ItemButton(m_ItemGrid, items[i], clear, at, Cell);
            button.m_NailControl = m_NailControl;
            button.m_DragRoot = m_DragRoot;
            button.onItemFinished = OnItemFinished;
            button.onItemWork = OnItemWork;
        }
    }

    /// <summary>On a visit before the salon was ever completed, a moving hand drags the first item onto the hand.</summary>
    private System.Collections.IEnumerator FirstVisitHint()
    {
        m_init = false;
        yield return null;
        // A missing record model gives null, which differs from 0, so the hint is skipped just as
        // after a completed visit.
        if (recordStateModel?.GetInt(NailSceneManager.CounterKey) != 0 || m_GuideControl is null || m_View?.m_firstEnterTo is not { } to) yield break;
        var from = m_ItemGrid?.GetComponentInChildren<NailItemButton>()?.Transform ?? m_View.m_firstEnterFrom;
        if (from is null) yield break;
        m_GuideControl.PlayDrag(from.Position, to.Position, true);
        Core.CoreLogger.LogNotice(nameof(NailUIControl), "first-visit hint shown");
    }

    public void OnItemWork(NailCategory category, bool inWork)
    {
        if (inWork) m_GuideControl?.StopDrag();
        m_View?.OnItemWork(category, inWork);
    }

    /// <summary>Pays for an item the first time it goes on in this visit.</summary>
    public void OnItemFinished(NailItemButton button)
    {
        // The item's key counts, not the finger, so the same item put on a second nail pays
        // nothing.
        if (button.Data is not { } data || m_UsedHistory.Contains(data.key)) return;
        m_UsedHistory.Add(data.key);
        Core.CoreLogger.LogNotice(nameof(NailUIControl), $"new item {data.key}, {m_UsedHistory.Count} paid");
        generateStarSingal?.Dispatch(Coins, Gold);
    }
}
