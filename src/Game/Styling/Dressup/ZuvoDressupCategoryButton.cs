/*
 * One tab of the clothing menu, built by Create from a template and tied to its category by
 * InitInfo. A click on an open tab dispatches the shared category signal with the tab itself; the
 * listening tabs compare ids in OnCategoryChosen, so a single dispatch marks the chosen one and
 * unmarks the rest. InitLockState decides whether a lock stands before that dispatch: while
 * m_ButtonState is set and not purchased, a click goes to the lock instead.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>A clothing tab of the dress-up menus; a locked tab asks for a rewarded video first and opens when it is released.</summary>
public class ZuvoDressupCategoryButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "prefabs/Dressup_Category";
    public const string SuitCategory = "suit";

#pragma warning disable IDE1006
    [Inject] public ZuvoDressupCategoryBtnClickSignal dressupCategoryBtnClick { get; set; } = null!;
    [Inject] public ZuvoDressupData DressupData { get; set; } = null!;
    public SuitRewardRecord? gamecenterRecordModel { get; set; }
    public CategoryRVStateModel? RvStateModel { get; set; }

    public ZuvoDressupCategoryData? m_DressupCategoryData;
    public bool m_IsSelect;
    public Image? m_CategoryIcon;
    public Image? m_CategoryBG;
    public SceneObject? m_RewardTip;
    public GameButtonStateControl? m_ButtonState;
#pragma warning restore IDE1006

    /// <summary>
    /// Before InitInfo, or for an id without category data, the object's name serves as the id;
    /// InitInfo sets that name.
    /// </summary>
    public string CategoryID => m_DressupCategoryData?.CategoryID ?? SceneObject.Name;

    /// <summary>
    /// Returns null if the template yields no object or one without this component, so callers must
    /// check.
    /// </summary>
    public static ZuvoDressupCategoryButton? Create(string categoryId, Transform parent)
    {
        var button = ZuvoLoad.Instantiate(TemplatePath, parent, ZuvoLoad.TransStayOption.Non)?.GetComponent<ZuvoDressupCategoryButton>();
        button?.InitInfo(categoryId);
        return button;
    }

    public void InitInfo(string categoryId)
    {
        m_DressupCategoryData = DressupData.GetCategoryData(categoryId);
        SceneObject.Name = categoryId;
        // Comes last because the sprites and the badge depend on the data and the name just set.
        ChangeStatus();
    }

    public override void OnRegister()
    {
        gamecenterRecordModel ??= ZuvoRoot.TryGetInstance<SuitRewardRecord>();
        RvStateModel ??= ZuvoRoot.TryGetInstance<CategoryRVStateModel>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        dressupCategoryBtnClick.AddListener(OnCategoryChosen);
    }

    public override void RemoveListeners()
    {
        dressupCategoryBtnClick?.RemoveListener(OnCategoryChosen);
        base.RemoveListeners();
    }

    private void OnCategoryChosen(ZuvoDressupCategoryButton chosen)
    {
        m_IsSelect = chosen.CategoryID == CategoryID;
        ChangeStatus();
    }

    public void ChangeStatus()
    {
        // Without category data the images stay as they are, but the badge is still updated.
        if (m_DressupCategoryData is { } data)
        {
            if (m_CategoryIcon is not null) ZuvoSprite.SetSprite(m_CategoryIcon, m_IsSelect ? data.m_IconSelectedPath : data.m_IconNormalPath, false);
            if (m_CategoryBG is not null) ZuvoSprite.SetSprite(m_CategoryBG, m_IsSelect ? data.m_BGSelectPath : data.m_BGNormalPath, false);
        }
        InitTipStatus();
    }

    /// <summary>The suit tab counts the rewards not looked at yet.</summary>
    public void InitTipStatus()
    {
        if (m_RewardTip is null) return;
        // A missing record counts as no unread rewards, which hides the badge.
        int unread = gamecenterRecordModel?.UnreadRewards.Count ?? 0;
        bool shown = CategoryID == SuitCategory && unread > 0;
        m_RewardTip.SetActive(shown);
        if (shown && m_RewardTip.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = unread.ToString();
    }

    /// <summary>
    /// The selected tab takes no touch, so tapping it does not dispatch the same category again.
    /// </summary>
    public override bool IsTouchEnabled => !m_IsSelect && base.IsTouchEnabled;

    public override void OnClick()
    {
        base.OnClick();
        // A null state means no lock, so it fails this test and the click goes straight to the
        // dispatch.
        if (m_ButtonState is { IsPurchased: false })
        {
            m_ButtonState.Work();
            return;
        }
        dressupCategoryBtnClick.Dispatch(this);
    }

    /// <summary>
    /// Call it once the category is known, as the lock takes its item id from CategoryID.
    /// </summary>
    public void InitLockState(bool needRV)
    {
        // Inactive children are searched too, because an opened tab's lock object has been
        // switched off.
        m_ButtonState ??= SceneObject.GetComponentInChildren<GameButtonStateControl>(includeInactive: true);
        if (m_ButtonState is null) return;
        if (needRV)
        {
            m_ButtonState.InitState(new ZuvoLockableItemData { itemId = CategoryID, price = 0, lockType = ZuvoLockType.RV }, RvStateModel);
            // Release runs the click again, and with IsPurchased now true it passes the lock test
            // and selects the tab without another tap.
            m_ButtonState.OnReleased = OnClick;
            return;
        }
        m_ButtonState.SceneObject.SetActive(false);
        // Forgetting the control is what opens the tab: OnClick tests this field, and hiding the
        // object alone would not change its answer.
        m_ButtonState = null;
    }
}
