namespace Gymnast.Data;

/// <summary>
/// Base of the records of unlocked items. Only the permanently unlocked ids are stored ("purchasedItemIds", in unlock
/// order); the temporary unlocks and the lookup set live in memory.
/// </summary>
public abstract class ZuvoLockableStateData : IStateData
{
    private HashSet<string> m_TempUnlockedItemIdSet = new();
    private HashSet<string> m_PurchasedItemIdSet = new();

    public List<string> purchasedItemIds = new();

    public abstract string GetStateName();

    /// <summary>A new, empty record of the concrete type.</summary>
    protected abstract ZuvoLockableStateData Create();

    public virtual IStateData Clone()
    {
        var copy = Create();
        copy.CloneContent(this);
        return copy;
    }

    public virtual string ToLogString()
        => $"{GetStateName()}: m_TempUnlockedItemIdSet [{m_TempUnlockedItemIdSet.Count}], purchasedItemIds [{purchasedItemIds?.Count ?? 0}]";

    /// <summary>Rebuilds the lookup set from the stored list (a list given as null reads as empty, null ids as none).</summary>
    public virtual void Init()
    {
        purchasedItemIds = RecordLists.Mended(purchasedItemIds);
        m_PurchasedItemIdSet = new HashSet<string>(purchasedItemIds);
    }

    protected virtual void CloneContent(ZuvoLockableStateData source)
    {
        m_TempUnlockedItemIdSet = new HashSet<string>(source.m_TempUnlockedItemIdSet);
        purchasedItemIds = RecordLists.CopyOf(source.purchasedItemIds, static id => id);
        m_PurchasedItemIdSet = new HashSet<string>(source.m_PurchasedItemIdSet);
    }

    public void AddTempUnlockItem(string id) => m_TempUnlockedItemIdSet.Add(id);

    public void RemoveTempUnlockItem(string id) => m_TempUnlockedItemIdSet.Remove(id);

    public bool IsItemTempUnlocked(string id) => m_TempUnlockedItemIdSet.Contains(id);

    public void ResetTempUnlockSet() => m_TempUnlockedItemIdSet.Clear();

    public void AddPurchaseItem(string id)
    {
        if (m_PurchasedItemIdSet.Add(id)) purchasedItemIds.Add(id);
    }

    public void RemovePurchaseItem(string id)
    {
        if (m_PurchasedItemIdSet.Remove(id)) purchasedItemIds.Remove(id);
    }

    public bool IsItemPurchased(string id) => m_PurchasedItemIdSet.Contains(id);
}
