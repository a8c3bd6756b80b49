using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// The salon's controls: the category bar, the list of the chosen category (its items, then its clear tool) and the
/// gold, paid once a visit for each item that went on the hand.
/// </summary>
public class NailUIControl : GameView
{
    public const int Coins = 3, Gold = 35;
    public const float Cell = 88f, Step = 96f;
    public const int Columns = 5, ListPadding = 30;

    /// <summary>How far the list slides out, and how long each slide takes.</summary>
    public const float SlideOut = -768f, SlideSeconds = 0.3f;

#pragma warning disable IDE1006
    public RectTransform? m_CategoryGrid;
    public RectTransform? m_ItemGrid;
    public ZuvoScrollControl? m_ItemScroll;
    /// <summary>True while the list slides out, swaps its items and slides back in.</summary>
    public bool m_ListMoving;
    public ZVNailControl? m_NailControl;
    public Character.ZuvoRoleEntity? m_Character;
    public GenerateStarSingal? generateStarSingal;
    public readonly List<string> m_UsedHistory = new();
    public readonly List<NailCategoryButton> m_CategoryButtons = new();
    public NailCategoryButton? m_SelectedCategoryButton;
    public NailViewControl? m_View;
    public NailGuideControl? m_GuideControl;
    public GameRecordStateModel? recordStateModel;
    public bool m_init;
#pragma warning restore IDE1006

    public NailCategory? Current => m_SelectedCategoryButton?.category;

    public void Init(ZVNailControl nails, Character.ZuvoRoleEntity? character = null)
    {
        m_NailControl = nails;
        m_Character = character;
        m_GuideControl?.InitGuide(nails);
        m_UsedHistory.Clear();
        generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>();
        recordStateModel ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        m_View?.Init(nails);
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
            var button = NailSceneArt.CategoryButton(m_CategoryGrid, bar[i], new Vector2(0, (bar.Length - 1) / 2f * 165f - i * 165f));
            button.onCategoryClick = OnCategoryClick;
            button.InitLockState(NailCategoryButton.WantsLock(bar[i]));
            m_CategoryButtons.Add(button);
        }
        OnCategoryClick(m_CategoryButtons[0]);
    }

    public void OnCategoryClick(NailCategoryButton button)
    {
        if (ReferenceEquals(button, m_SelectedCategoryButton)) return;
        if (m_SelectedCategoryButton is { } old)
        {
            old.Selected = false;
            m_GuideControl?.HideGuide(old.category);
        }
        m_GuideControl?.StopDrag();
        m_SelectedCategoryButton = button;
        button.Selected = true;
        StopRoutine(listUpdate);
        listUpdate = StartRoutine(UpdateItemList(button.category));
        m_View?.OnCategory(button.category);
        Core.CoreLogger.LogNotice(nameof(NailUIControl), "category now " + button.category);
    }

    private Routine? listUpdate;

    /// <summary>
    /// The list slides down out of sight, takes the category's items and slides back in from above; then, on a first
    /// visit, the moving hand shows how to drag the first item onto the hand.
    /// </summary>
    private System.Collections.IEnumerator UpdateItemList(NailCategory category)
    {
        m_ListMoving = true;
        var scroll = m_ItemScroll?.ScrollRect;
        if (scroll is not null) scroll.Enabled = false;
        var grid = m_ItemGrid?.SceneObject;
        float rest = grid?.Transform.LocalPosition.Y ?? 0f;
        if (grid is not null)
        {
            ZVAction.MoveLocalY(grid, rest + SlideOut, SlideSeconds, EaseType.linear);
            yield return new WaitForSeconds(SlideSeconds);
        }
        m_ItemScroll?.Clear();
        yield return WaitForEndOfFrame.Instance;
        LoadItems(category);
        if (grid is not null && m_ItemGrid is { } rect)
        {
            var at = grid.Transform.LocalPosition;
            grid.Transform.LocalPosition = new Vector3(at.X, rest + rect.Rect.Height, at.Z);
            ZVAction.MoveLocalY(grid, rest, SlideSeconds, EaseType.linear);
            yield return new WaitForSeconds(SlideSeconds);
        }
        yield return WaitForEndOfFrame.Instance;
        if (scroll is not null) scroll.Enabled = true;
        m_ListMoving = false;
        if (m_init) FirstVisitHint();
    }

    /// <summary>The category's items, then its clear tool, laid out by the list's grid.</summary>
    public void LoadItems(NailCategory category)
    {
        if (m_ItemGrid is null) return;
        var items = category.GetItems();
        items.Add(new NailItemData(category, category == NailCategory.Shape ? 1 : 0, 1));
        for (int i = 0; i < items.Count; i++)
        {
            var button = NailSceneArt.ItemButton(m_ItemGrid, items[i], clear: i == items.Count - 1);
            button.SetControl(m_GuideControl, m_Character, m_NailControl);
            button.onItemFinished = OnItemFinished;
            button.onItemWork = OnItemWork;
        }
        m_ItemScroll?.InitSize();
        m_ItemScroll?.SetGridEnable(true);
    }

    /// <summary>On a visit before the salon was ever completed, a moving hand drags the first item onto the hand.</summary>
    private void FirstVisitHint()
    {
        m_init = false;
        if (recordStateModel?.GetInt(NailSceneManager.CounterKey) != 0 || m_GuideControl is null || m_View?.m_firstEnterTo is not { } to) return;
        var from = m_ItemGrid?.GetComponentInChildren<NailItemButton>()?.Transform ?? m_View.m_firstEnterFrom;
        if (from is null) return;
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
        if (button.Data is not { } data || m_UsedHistory.Contains(data.key)) return;
        m_UsedHistory.Add(data.key);
        Core.CoreLogger.LogNotice(nameof(NailUIControl), $"new item {data.key}, {m_UsedHistory.Count} paid");
        generateStarSingal?.Dispatch(Coins, Gold);
    }
}
