namespace Gymnast.Data;

/// <summary>A state model of unlocked items: permanent unlocks are saved when made, temporary ones are never saved.</summary>
public class ZuvoLockableStateModel<T> : EconomyStateModel<T>, IZuvoLockStateModel where T : ZuvoLockableStateData, new()
{
    public override bool ValidateInit()
    {
        Data.Init();
        return base.ValidateInit();
    }

    // A reload replaces the record, whose lookup set must be rebuilt like after the first load.
    public override void PerformAfterSync() => Data.Init();

    public virtual void TempUnlockItem(string itemId) => Data.AddTempUnlockItem(itemId);

    public virtual bool IsTempUnlocked(string itemId) => Data.IsItemTempUnlocked(itemId);

    public virtual void ClearTempUnlockFlags() => Data.ResetTempUnlockSet();

    public void RemoveTempUnlockedItem(string itemId) => Data.RemoveTempUnlockItem(itemId);

    /// <summary>Unlocks the item for good and saves, unless it already was.</summary>
    public virtual void PurchaseItem(string itemId) => PurchaseItem(itemId, true);

    public void PurchaseItem(string itemId, bool save)
    {
        if (Data.IsItemPurchased(itemId)) return;
        Data.AddPurchaseItem(itemId);
        if (save) Save();
    }

    /// <summary>Unlocks every id not yet unlocked, then saves once when asked.</summary>
    public void PurchaseItems(IEnumerable<string> itemIds, bool save)
    {
        foreach (string id in itemIds) Data.AddPurchaseItem(id);
        if (save) Save();
    }

    public virtual bool IsItemPurchased(string itemId) => Data.IsItemPurchased(itemId);

    /// <summary>Locks the item again in memory; the next save writes it.</summary>
    public void RemovePurchaseItem(string itemId) => Data.RemovePurchaseItem(itemId);
}
