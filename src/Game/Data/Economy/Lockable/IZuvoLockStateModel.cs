namespace Gymnast.Data;

/// <summary>Remembers which items are unlocked: for this run (temporarily) or for good (purchased).</summary>
public interface IZuvoLockStateModel
{
    void TempUnlockItem(string itemId);

    bool IsTempUnlocked(string itemId);

    void ClearTempUnlockFlags();

    void PurchaseItem(string itemId);

    bool IsItemPurchased(string itemId);
}
