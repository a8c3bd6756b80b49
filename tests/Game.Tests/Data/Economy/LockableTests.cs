/*
 * Checks which unlocks last. Purchases are written to the stored state and come back after a
 * restart, temporary unlocks live in memory only, and button releases sit in one shared instance
 * that a core reset empties. The id list is what gets stored; lookups must be brought in line with
 * it after a load or a sync.
 */
using Gymnast.Core;
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class LockableTests
{
    [Fact]
    public void PermanentUnlocksAreSavedOnceAndTemporaryOnesNever()
    {
        using var w = new EconomyWorld();
        var model = w.Get<CategoryRVStateModel>();
        model.PurchaseItem("dress");
        string stored = w.StoredState("CategoryRVData");
        model.PurchaseItem("dress");
        model.TempUnlockItem("hat");
        // Neither the repeated purchase nor the temporary unlock may alter the stored text.
        Assert.Equal(stored, w.StoredState("CategoryRVData"));
        Assert.Equal("{\"purchasedItemIds\":[\"dress\"]}", stored);
        Assert.True(model.IsTempUnlocked("hat"));

        // dress is already owned and is skipped, so the list keeps its first place and gains only
        // nails and hair.
        model.PurchaseItems(new[] { "nails", "hair", "dress" }, save: true);
        model.ClearTempUnlockFlags();
        Assert.False(model.IsTempUnlocked("hat"));

        w.Restart();
        model = w.Get<CategoryRVStateModel>();
        Assert.True(model.IsItemPurchased("dress") && model.IsItemPurchased("hair"));
        Assert.False(model.IsTempUnlocked("hat"));
        Assert.Equal(new[] { "dress", "nails", "hair" }, model.GetState()!.purchasedItemIds);
    }

    [Fact]
    public void AStoredListIsLookedUpAfterLoadingAndAfterASync()
    {
        using var w = new EconomyWorld();
        // Stored before the model is first fetched, so the ids arrive by loading and not by a
        // purchase.
        w.Db.UpdateState("CategoryRVData", "{\"purchasedItemIds\":[\"a\",\"b\"]}");
        var model = w.Get<CategoryRVStateModel>();
        Assert.True(model.IsItemPurchased("a"));

        w.Db.SyncState("CategoryRVData", "{\"purchasedItemIds\":[\"c\"]}");
        // Tells the model that its record was replaced. Lookups must then drop a as well as learn
        // c.
        w.Get<Gymnast.Online.SyncStatesSignal>().Dispatch(new[] { "CategoryRVData" });
        Assert.False(model.IsItemPurchased("a"));
        Assert.True(model.IsItemPurchased("c"));
    }

    [Fact]
    public void ACopyOfARecordHasItsOwnSets()
    {
        var record = new CategoryRVData();
        record.AddPurchaseItem("a");
        record.AddTempUnlockItem("t");
        var copy = (CategoryRVData)record.Clone();
        copy.RemovePurchaseItem("a");
        copy.ResetTempUnlockSet();
        // Removing from the copy would show here if the two records shared a set or list.
        Assert.True(record.IsItemPurchased("a") && record.IsItemTempUnlocked("t"));
        Assert.Empty(copy.purchasedItemIds);
        Assert.Equal("CategoryRVData: m_TempUnlockedItemIdSet [1], purchasedItemIds [1]", record.ToLogString());
    }

    [Fact]
    public void ReleasesAreKeptOnceEach()
    {
        // The instance is shared between tests, so earlier releases are dropped first.
        ButtonStateData.ResetInstance();
        var releases = ButtonStateData.Instance;
        releases.AddRelease("a");
        releases.AddRelease("a");
        // One removal is enough after two additions, as an id is held once.
        releases.RemoveRelease("a");
        Assert.False(releases.IsReleased("a"));
        releases.AddRelease("b");
        ButtonStateData.Instance.Clear();
        Assert.False(releases.IsReleased("b"));
    }

    [Fact]
    public void ACoreResetForgetsTheReleases()
    {
        ButtonStateData.Instance.AddRelease("a");
        CoreState.Reset();
        Assert.False(ButtonStateData.Instance.IsReleased("a"));
    }
}
