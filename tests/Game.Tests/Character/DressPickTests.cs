/*
 * Checks how random outfits are drawn from the dress catalogue, which items count as owned, and
 * that a worn outfit never has two items on one cover layer. The tests that draw at random build a
 * CharacterWorld, load the catalogue through Shipped and seed RandomSource before drawing, so
 * their tallies repeat from run to run. The ownership test starts a FrameworkGame instead and
 * takes the catalogue and the dress state from ZuvoRoot, because its answers depend on what that
 * state has unlocked or bought.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Character;

public class DressPickTests
{
    /// <summary>
    /// Fails at once if loading does not succeed, so a broken catalogue shows up here and not as a
    /// null later on. The callers construct a CharacterWorld first.
    /// </summary>
    private static ZuvoAssetConfigHolder Shipped()
    {
        var control = CharacterWorld.Control();
        Assert.True(CharacterWorld.Load(control));
        return control.ConfigHolder!;
    }

    /// <summary>
    /// An item's category is the id of the holder above it. An id the catalogue does not know ends
    /// the test with an exception.
    /// </summary>
    private static string CategoryOf(ZuvoAssetConfigHolder config, string itemId) => config.GetItemHolder(itemId)!.ParentHolder!.id;

    [Fact]
    public void SuitsHoldEveryMainCategoryAndEachOtherAboutHalfTheTime()
    {
        _ = new CharacterWorld();
        var config = Shipped();
        var dress = config.GetRoleHolder("zuvo")!.DressHolder!;
        // Seeding after the catalogue is loaded keeps any draw made during loading from shifting
        // the tallies below.
        RandomSource.InitState(7);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        const int suits = 400;
        for (int i = 0; i < suits; i++)
        {
            var categories = dress.GetRandomSuitItemIds(onlyOwned: false).Select(id => CategoryOf(config, id)).ToList();
            Assert.Equal(categories.Count, categories.Distinct().Count()); // at most one item per category
            foreach (var c in categories) seen[c] = seen.GetValueOrDefault(c) + 1;
        }
        // A main category has to come in all 400 suits. One that never came would have no entry in
        // the tally and fail on the lookup.
        foreach (var main in new[] { "head", "body", "leotards", "hair" }) Assert.Equal(suits, seen[main]);
        // With 400 suits the expected count is 200, and 140 to 260 is accepted. An even chance has
        // a standard deviation of 10 here, so the range is wide enough for another seed but not
        // for a clearly different chance.
        foreach (var other in new[] { "skirts", "tights", "jacket", "accessories" }) Assert.InRange(seen[other], suits / 2 - 60, suits / 2 + 60);

        // With only owned items, priced ones never come (no one bought anything here).
        for (int i = 0; i < 100; i++)
            Assert.All(dress.GetRandomSuitItemHolders(onlyOwned: true), h => Assert.True(h.price < 1));
    }

    [Fact]
    public void PicksByScenesAndCategoriesAnswerNoneOrSkipWhatIsMissing()
    {
        _ = new CharacterWorld();
        var config = Shipped();
        var dress = config.GetRoleHolder("zuvo")!.DressHolder!;
        var common = dress.GetSceneHolder("common")!;
        // An unknown scene gives null when holders are asked for but an empty list when ids are,
        // so callers of the two forms need different checks.
        Assert.Null(dress.GetRandomSuitItemHolders("nowhere", false));
        Assert.Empty(dress.GetRandomSuitItemIds("nowhere", false));
        Assert.Null(dress.GetRandomItemHolder("nowhere", "tights", false));
        Assert.Null(dress.GetRandomItemHolder("no_category", false));
        // The unknown category is skipped without spoiling the rest: two categories are asked for
        // and one item comes back.
        var perCategory = dress.GetRandomSuitItemHolders("common", ["tights", "no_category"], false)!;
        Assert.Equal("tights", perCategory.Single().LinkedDressItemHolder!.ParentHolder!.id);

        RandomSource.InitState(3);
        var tights = common.GetItemHolders("tights")!;
        var counts = tights.ToDictionary(t => t.id, _ => 0);
        for (int i = 0; i < 800; i++) counts[dress.GetRandomItemHolder("common", "tights", false)!.id]++;
        // Each item should get an equal share of the 800 draws, give or take 70. Since the tally
        // starts with every id at zero, an item that is never drawn is seen too.
        Assert.All(counts.Values, n => Assert.InRange(n, 800 / tights.Count - 70, 800 / tights.Count + 70));
        Assert.Null(new ZuvoRoleDressHolder().GetRandomItemHolder(false));
    }

    [Fact]
    public void OwnershipCountsFreeBoughtAndTemporarilyUnlockedItems()
    {
        _ = new FrameworkGame();
        var config = ZuvoRoot.GetInstance<ZuvoAssetControl>().ConfigHolder!;
        var state = ZuvoRoot.GetInstance<ZuvoDressStateModel>();
        var common = config.GetRoleHolder("zuvo")!.DressHolder!.GetSceneHolder("common")!;
        ZuvoRoleDressItemHolder Item(string id) => common.GetItemHolder(id)!;
        // The three items stand for the three cases: free but locked, priced, and free without a
        // lock.
        var (freeLocked, gold, free) = (Item("leotards_014_004"), Item("leotards_009_004"), Item("leotards_001_001"));
        List<ZuvoRoleDressItemHolder> list = [freeLocked, gold, free];

        Assert.Equal([freeLocked, free], ZuvoRoleDressQueries.GetOwnedItemHoldersInList(list, state, true)!);
        Assert.Equal([freeLocked, gold], ZuvoRoleDressQueries.GetUnOwnedItemHoldersInList(list, state, true)!); // free with a lock: both
        // A temporary unlock makes the item owned only when the last argument of the owned query
        // is true. In the unowned query the same item is still listed with true and left out with
        // false; a purchase takes it out even with true.
        state.TempUnlockItem(gold.id);
        Assert.Contains(gold, ZuvoRoleDressQueries.GetOwnedItemHoldersInList(list, state, true)!);
        Assert.DoesNotContain(gold, ZuvoRoleDressQueries.GetOwnedItemHoldersInList(list, state, false)!);
        Assert.Contains(gold, common.GetUnOwnedItemHolders(true)!);
        Assert.DoesNotContain(gold, common.GetUnOwnedItemHolders(false)!);
        state.PurchaseItem(gold.id);
        Assert.DoesNotContain(gold, common.GetUnOwnedItemHolders(true)!);
        // An empty input gives null, not an empty list, from both the owned and the unowned query.
        Assert.Null(ZuvoRoleDressQueries.GetOwnedItemHoldersInList([], state, true));
        Assert.Null(common.GetUnOwnedItemHolders([], true));
    }

    [Fact]
    public void StartingOutfitsAndRandomSuitsKeepHeadAndBodyWithNoSharedLayers()
    {
        _ = new CharacterWorld();
        var config = Shipped();
        var dress = config.GetRoleHolder("zuvo")!.DressHolder!;
        var global = new GameGlobalData();
        var outfits = global.MainRoleNames.Select(r => global.GetRolesOriginDress(r.Role)).ToList();
        RandomSource.InitState(11);
        for (int i = 0; i < 200; i++) outfits.Add(dress.GetRandomSuitItemIds(false));

        foreach (var outfit in outfits)
        {
            var data = new ZuvoRoleDressData(config.ItemHolderDic);
            data.InitBasicCoverItemDic("player", ["head", "body"]);
            // Each outfit goes on in two steps, first the bare head and body and then the outfit
            // itself, so the second step meets items already worn and has conflicts to settle.
            foreach (var step in new[] { new List<string> { "head", "body" }, outfit })
            {
                var load = data.PrepareAddDressItems(step, out var conflicts);
                // Conflicting items come off before the new ones go on; otherwise both would be
                // worn and share a layer.
                foreach (var c in conflicts) data.RemoveDress(c.itemHolder!.id);
                foreach (var id in load) data.AddDress(new ZuvoDressItemModelSet(config.ItemHolderDic[id]) { ItemRenderers = [] });
            }
            var worn = data.GetAllDressItems().Select(s => s.ItemHolder).ToList();
            Assert.Contains(worn, w => w.ParentHolder!.id == "head");
            Assert.Contains(worn, w => w.ParentHolder!.id == "body");
            // Each pair is compared once. CoverLayer is a set of bits, so 0110 and 0100 share a
            // layer (the AND is 0100) while 0110 and 1001 do not.
            for (int a = 0; a < worn.Count; a++)
                for (int b = a + 1; b < worn.Count; b++)
                    Assert.True((worn[a].CoverLayer & worn[b].CoverLayer) == 0, $"{worn[a].id} and {worn[b].id} share a layer");
        }
    }
}
