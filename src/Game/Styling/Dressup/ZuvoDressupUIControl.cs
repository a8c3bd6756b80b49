/*
 * Drives the dress-up menus from the items of one dress scene. Init collects the item holders by
 * category, builds the tabs and dispatches the tab signal for the one to open; this class hears
 * that signal itself and refills the item grid in a routine. AddListeners must therefore run
 * before Init, or the first grid stays unfilled. Later signals refresh reward marks while the suit
 * tab is current, and the end of loading uses up the request to show that tab.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>The dress-up menus: the tab column and the item grid of the chosen tab, refilled with the touch gate closed.</summary>
public class ZuvoDressupUIControl : GameView
{
    /// <summary>
    /// Tabs are created in this order, and the first one created is the default to open.
    /// </summary>
    public static readonly string[] TabOrder = ["leotards", "skirts", "tights", "accessories", "jacket", "suit"];
    private static readonly HashSet<string> VideoTabs = ["skirts", "jacket"];

#pragma warning disable IDE1006
    [Inject] public ZuvoDressupCategoryBtnClickSignal dressupCategoryBtnClickSignal { get; set; } = null!;
    [Inject] public ZuvoDressupItemBtnClickSignal dressupItemBtnClickSignal { get; set; } = null!;
    [Inject] public ZuvoRoleControl roleControl { get; set; } = null!;
    public ZuvoPopupClosedSignal? popupClosedSignal { get; set; }
    public ZuvoSceneLoadingFinishSignal? loadFinishedSignal { get; set; }
    public SuitRewardRecord? gamecenterRecordModel { get; set; }

    public ZuvoScrollControl? m_CategoryScroll;
    public ZuvoScrollControl? m_ItemScroll;
    public Dictionary<string, List<ZuvoRoleDressItemHolder>> m_CategoryItemDic = [];
    public List<ZuvoDressupCategoryButton> m_CategoryButtons = [];
    public string m_Category = "";
    public List<ZuvoDressupItemButton> m_ButtonList = [];
#pragma warning restore IDE1006

    /// <summary>Whether the suit tab should scroll to the newest reward: read once, when the menus are built.</summary>
    private bool scrollToNewestSuit;

    public override void OnRegister()
    {
        popupClosedSignal ??= ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        loadFinishedSignal ??= ZuvoRoot.TryGetInstance<ZuvoSceneLoadingFinishSignal>();
        gamecenterRecordModel ??= ZuvoRoot.TryGetInstance<SuitRewardRecord>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        dressupCategoryBtnClickSignal.AddListener(OnDressupCategoryBtnClick);
        dressupItemBtnClickSignal.AddListener(RefreshRewardTip);
        popupClosedSignal?.AddListener(OnPopupClosed);
        loadFinishedSignal?.AddListener(OnLoadingFinished);
    }

    public override void RemoveListeners()
    {
        loadFinishedSignal?.RemoveListener(OnLoadingFinished);
        popupClosedSignal?.RemoveListener(OnPopupClosed);
        dressupItemBtnClickSignal?.RemoveListener(RefreshRewardTip);
        dressupCategoryBtnClickSignal?.RemoveListener(OnDressupCategoryBtnClick);
        base.RemoveListeners();
    }

    public void Init(string dressSceneId) => InitCategories(dressSceneId);

    /// <summary>
    /// True also proves that the record is not null, which the null-forgiving uses after it rely
    /// on.
    /// </summary>
    private bool HasUnread => gamecenterRecordModel is { UnreadRewards.Count: > 0 };

    private void InitCategories(string dressSceneId)
    {
        // Any missing link leaves an empty dictionary: the tabs still appear, but their grids hold
        // no items.
        m_CategoryItemDic = roleControl.CurRole?.Dress?.GetDressSceneHolder(dressSceneId)?.CategoryItemHolderDic ?? [];
        // Copied now because OnLoadingFinished clears the flag, and the suit grid may be filled
        // after that.
        scrollToNewestSuit = HasUnread && gamecenterRecordModel!.NeedAutoShowSuitCategory;
        var grid = m_CategoryScroll?.GridGroup;
        ZuvoDressupCategoryButton? open = null;
        foreach (var id in TabOrder)
        {
            if (grid is null || ZuvoDressupCategoryButton.Create(id, grid.Transform) is not { } tab) continue;
            m_CategoryButtons.Add(tab);
            tab.InitLockState(VideoTabs.Contains(id));
            open ??= tab;
            // The flag alone opens the suit tab; scrolling to a reward also needs an unread one.
            if (id == ZuvoDressupCategoryButton.SuitCategory && gamecenterRecordModel is { NeedAutoShowSuitCategory: true }) open = tab;
        }
        if (grid is not null) grid.Spacing = new Vector2(0, 20);
        m_CategoryScroll?.InitSize();
        if (open is not null) dressupCategoryBtnClickSignal.Dispatch(open);
    }

    public void OnDressupCategoryBtnClick(ZuvoDressupCategoryButton tab)
    {
        m_Category = tab.CategoryID;
        // m_Category has already changed by now, so a tab without data becomes current while the
        // old grid stays.
        if (tab.m_DressupCategoryData is { } data) StartRoutine(UpdateItemList(data));
    }

    public void RefreshRewardTip(ZuvoDressupItemButton _)
    {
        if (m_Category != ZuvoDressupCategoryButton.SuitCategory) return;
        foreach (var tab in m_CategoryButtons) tab.InitTipStatus();
    }

    public void OnPopupClosed(string key)
    {
        if (key != "AchievementPopup" || m_Category != ZuvoDressupCategoryButton.SuitCategory) return;
        // Locks are read again from the record, so rewards received while the popup was up show
        // without a refill.
        foreach (var item in m_ButtonList) item.InitAcievementLock();
        foreach (var tab in m_CategoryButtons) tab.InitTipStatus();
    }

    public void OnLoadingFinished()
    {
        if (!HasUnread || !gamecenterRecordModel!.NeedAutoShowSuitCategory) return;
        // Cleared so that the suit tab opens by itself, and the sound plays, once per request.
        gamecenterRecordModel.NeedAutoShowSuitCategory = false;
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_15, false);
    }

    /// <summary>
    /// The second callback searches m_ButtonList, which the first one fills, so it gives the right
    /// offset only when called after it.
    /// </summary>
    private IEnumerator UpdateItemList(ZuvoDressupCategoryData data) => ItemGridSwap.Run(m_ItemScroll, () => InitCategoryItems(data), () =>
    {
        if (data.CategoryID != ZuvoDressupCategoryButton.SuitCategory || !scrollToNewestSuit || !HasUnread) return 0f;
        string newest = gamecenterRecordModel!.UnreadRewards[^1];
        // FindIndex gives -1 when the reward has no button; that becomes row 0.
        int i = Math.Max(0, m_ButtonList.FindIndex(b => b.ItemId == newest));
        var info = data.m_ItemGridInfo;
        // With suit cells 150 high, spacing 15 and top padding 25, row 3 gives 165 * 3 + 75 + 25 -
        // 384 = 211, while row 1 gives -119 and is raised to 0 below.
        float y = (info.cellSize.Y + info.spacing.Y) * i + info.cellSize.Y * 0.5f + info.padding.Top - 384;
        EngineConsole.Error("needMove: " + y);
        // A row near the top stays at the top; the list does not open below its first row.
        return Math.Max(0, y);
    });

    public void InitCategoryItems(ZuvoDressupCategoryData data)
    {
        var grid = m_ItemScroll?.GridGroup;
        if (grid is null) return;
        data.m_ItemGridInfo.ApplyTo(grid);
        // This only forgets the old buttons; it does not destroy their objects.
        m_ButtonList.Clear();
        if (m_CategoryItemDic.TryGetValue(data.CategoryID, out var holders))
            for (int i = 0; i < holders.Count; i++)
            {
                // Order and lock type must be set before Create, which reads them while it
                // initialises the button: the order goes into the item's key and the lock type
                // makes its price 0.
                holders[i].order = i;
                holders[i].lockType = ZuvoLockType.Non;
                // A holder whose button cannot be created is left out, so positions in
                // m_ButtonList can fall behind the holders' order.
                if (ZuvoDressupItemButton.Create(data.m_ItemPrefabsPath, holders[i], grid.Transform) is { } button) m_ButtonList.Add(button);
            }
        m_ItemScroll!.InitSize();
        m_ItemScroll.SetGridEnable(true);
    }
}
