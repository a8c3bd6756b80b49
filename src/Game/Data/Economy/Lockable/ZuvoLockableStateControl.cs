using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Data;

/// <summary>
/// The control a lockable button carries: from the item's lock description and its state model it decides which
/// label the button shows, and shows it again whenever rewarded-video availability changes.
/// </summary>
public class ZuvoLockableStateControl : GameView, IZuvoLockableStateControl
{
    /// <summary>What a lockable button shows.</summary>
    public enum LabelState
    {
        /// <summary>Usable.</summary>
        None = 0,
        GetFree = 1,
        Lock = 2,

        /// <summary>Shows a price.</summary>
        Price = 3,
        Level = 4,
    }

    protected ZuvoLockableItemData? m_StateData;
    protected IZuvoLockStateModel? m_StateModel;
    protected bool m_IsInited;
    protected LabelState m_LabelState;

    public SceneObject? m_GetFreeLabel;
    public SceneObject? m_LockLabel;
    public SceneObject? m_PriceLabel;
    public SceneObject? m_LevelLabel;

    [Inject] public UpdateRvStatusSignal refreshRvSignal { get; set; } = null!;

    public SceneObject? GetFreeLabel => m_GetFreeLabel;
    public SceneObject? LockLabel => m_LockLabel;
    public SceneObject? PriceLabel => m_PriceLabel;
    public SceneObject? LevelLabel => m_LevelLabel;

    public bool IsPurchased => m_LabelState == LabelState.None;

    public bool IsLocked => m_LabelState is LabelState.GetFree or LabelState.Lock or LabelState.Level;

    /// <summary>The item's analytics key: its own, or the item id.</summary>
    public string FlurryKey => m_StateData is null ? "" : m_StateData.flurryKey.Length > 0 ? m_StateData.flurryKey : m_StateData.itemId;

    public virtual void InitState(ZuvoLockableItemData data, IZuvoLockStateModel? stateModel)
    {
        m_StateData = data;
        m_StateModel = stateModel;
        m_IsInited = true;
        InitPriceLabel();
        UpdateState();
    }

    /// <summary>Writes the price into the price label's first text, when there is a price.</summary>
    public virtual void InitPriceLabel()
    {
        if (m_PriceLabel is null || m_StateData is null || m_StateData.price < 1) return;
        if (m_PriceLabel.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = m_StateData.price.ToString();
    }

    /// <summary>Usable when the state model has the item unlocked for good or it has no price; otherwise its price.</summary>
    public virtual LabelState GetLabelState()
    {
        if (m_StateData is null) return LabelState.None;
        if (m_StateModel is not null && m_StateModel.IsItemPurchased(m_StateData.itemId)) return LabelState.None;
        return m_StateData.price >= 1 ? LabelState.Price : LabelState.None;
    }

    public virtual void UpdateState()
    {
        if (!m_IsInited) return;
        m_LabelState = GetLabelState();
        SetLabelActive(m_GetFreeLabel, m_LabelState == LabelState.GetFree);
        SetLabelActive(m_LockLabel, m_LabelState == LabelState.Lock);
        SetLabelActive(m_LevelLabel, m_LabelState == LabelState.Level);
        SetLabelActive(m_PriceLabel, m_LabelState == LabelState.Price);
        SetState(m_LabelState);
    }

    /// <summary>Runs at the end of every update of the label; for subclasses.</summary>
    public virtual void SetState(LabelState state) { }

    /// <summary>Unlocks a priced item for good through the state model; false when there is nothing to unlock.</summary>
    public virtual bool Purchase()
    {
        if (m_StateModel is null || m_StateData is null || m_LabelState != LabelState.Price) return false;
        m_StateModel.PurchaseItem(m_StateData.itemId);
        UpdateState();
        return true;
    }

    public static void SetLabelActive(SceneObject? label, bool shown) => label?.SetActive(shown);

    /// <summary>The item's key for a rewarded video: its item id.</summary>
    public string GetRVKey() => m_StateData?.itemId ?? "";

    /// <summary>A watched video unlocks the item until the releases are cleared.</summary>
    public virtual void OnRvReleased()
    {
        if (m_StateModel is null || m_StateData is null) return;
        m_StateModel.TempUnlockItem(m_StateData.itemId);
        UpdateState();
        OnReleased?.Invoke();
    }

    /// <summary>What the owning button does once a video has unlocked its item (a makeup tab opens).</summary>
    public Action? OnReleased { get; set; }

    public override void AddListeners()
    {
        base.AddListeners();
        refreshRvSignal.AddListener(UpdateState);
    }

    public override void RemoveListeners()
    {
        refreshRvSignal?.RemoveListener(UpdateState);
        base.RemoveListeners();
    }
}
