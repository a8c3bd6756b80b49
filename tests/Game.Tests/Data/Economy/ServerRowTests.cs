/*
 * Feeds rows with null lists and null entries into the state models and checks that the player can
 * carry on. Most cases come from a table: Rows names a state, the row the server sends, an act and
 * its answer, and Acts maps the act's name to code run against the world. The row is stored first
 * and the model resolved afterwards, so the act works on what was loaded. Level rows and grant
 * lists take other routes and have tests of their own.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

/// <summary>State rows as a server may send them: lists given as null and lists holding null entries.</summary>
public class ServerRowTests
{
    /// <summary>
    /// GetLevelProgress is asked by enum value. The level row holds no counter for this one, which
    /// is the case tested.
    /// </summary>
    private enum Key { stars }

    // What the player does after the server's row arrived, and its answer, by case name.
    private static readonly Dictionary<string, Func<EconomyWorld, object?>> Acts = new()
    {
        ["grant"] = w => w.Get<InventoryStateModel>().IncreaseQuantity("hat", 2) && w.Get<InventoryStateModel>().GetQuantity("hat") == 2,
        ["item"] = w => w.Get<InventoryStateModel>().GetItem("hat")?.quantity,
        ["items"] = w => w.Get<InventoryStateModel>().GetState()!.items.Count,
        ["counter"] = w => w.Get<ProgressStateModel>().IncreaseProgress("wins", 2) ? w.Get<ProgressStateModel>().GetProgressValue("wins") : -1,
        ["restriction"] = w => w.Get<ProgressStateModel>().VerifyRestriction(GameElementData.CreateState("wins", 1)),
        ["sound"] = w => w.Get<SettingsStateModel>().ToggleSound() && w.Get<SettingsStateModel>().GetState() is not null,
        ["unlock"] = w =>
        {
            w.Get<CategoryRVStateModel>().PurchaseItem("a");
            return w.Get<CategoryRVStateModel>().IsItemPurchased("a");
        },
        ["unlocked"] = w => w.Get<CategoryRVStateModel>().GetState()!.purchasedItemIds.Count,
        ["counted"] = w =>
        {
            var gems = w.Get<ZuvoCurrencyStateModel>();
            // Starts at 1 with bounds 0 and 10, so adding 2 must give 3.
            gems.Init("gems", 1, 0, 10);
            gems.Increase("gems", 2);
            return gems.GetValue("gems");
        },
        ["uncounted"] = w => w.Get<ZuvoCurrencyStateModel>().GetValue("gems"),
    };

    /// <summary>
    /// Null entries are dropped, not counted: a list of one null has 0 items, and null next to "b"
    /// leaves 1. Valid neighbours survive, so the hat keeps its quantity of 3. Where the progress
    /// list holds nothing usable, a restriction on wins fails instead of throwing.
    /// </summary>
    public static TheoryData<string, string, string, object?> Rows => new()
    {
        // state id, row sent by the server, what the player then does, its answer
        { "inventoryState", "{\"items\":null}", "grant", true },
        { "inventoryState", "{\"items\":[null,{\"itemConfigId\":\"hat\",\"quantity\":3,\"properties\":null}]}", "item", 3 },
        { "inventoryState", "{\"items\":[null]}", "items", 0 },
        { "progressState", "{\"progress\":null}", "counter", 2 },
        { "progressState", "{\"progress\":[null]}", "restriction", false },
        { "settingsState", "{\"sound\":true,\"properties\":null}", "sound", true },
        { "CategoryRVData", "{\"purchasedItemIds\":null}", "unlock", true },
        { "CategoryRVData", "{\"purchasedItemIds\":[null,\"b\"]}", "unlocked", 1 },
        { "zuvoCurrencyState", "{\"dataDic\":null}", "counted", 3 },
        { "zuvoCurrencyState", "{\"dataDic\":{\"gems\":null}}", "uncounted", 0 },
    };

    [Theory, MemberData(nameof(Rows))]
    public void NullListsAndEntriesReadAsEmptyAndAbsent(string stateId, string row, string act, object? expected)
    {
        using var w = new EconomyWorld();
        w.Item("hat");
        Assert.True(w.Db.SyncState(stateId, row));
        Assert.Equal(expected, Acts[act](w));
        // An empty answer alone would not prove that the row was read, so the log must be free of
        // load messages too.
        Assert.False(w.Logged(".Load: - "));
    }

    /// <summary>
    /// The good field of a damaged row is kept, here the score of 120, while its lists come back
    /// empty. A missing counter is answered with an element of value 0, so callers may read its
    /// value without a null check.
    /// </summary>
    [Fact]
    public void ALevelRowWithNullListsReadsAsAnEmptyResult()
    {
        using var w = new EconomyWorld();
        Assert.True(w.Db.SaveSharedState("level_state", "4", "{\"id\":\"4\",\"score\":120,\"itemsInUse\":[null],\"progress\":null,\"currenciesEarned\":null,\"properties\":[null]}"));
        var levels = w.Get<LevelStateModel>();
        var level = levels.GetLevel("4");
        Assert.Equal(120, level.score);
        Assert.Empty(level.itemsInUse);
        Assert.Empty(level.progress);
        Assert.Equal(0, levels.GetLevelProgress("4", Key.stars).value);
    }

    [Fact]
    public void AGrantListWithANullEntryStillGrantsTheRest()
    {
        using var w = new EconomyWorld();
        // The null comes first, so the grant of 5 shows that the loop goes on past it and does not
        // stop there.
        w.Get<CollectGameElementsSignal>().Dispatch(new List<GameElementData> { null!, GameElementData.CreateCurrency(CurrenciesType.soft, 5) });
        Assert.Equal(5, w.Balance("soft"));
    }
}
