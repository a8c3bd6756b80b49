/*
 * Exercises how ZuvoRoleDressData decides what comes off and what is loaded when a role changes
 * clothes. Items builds a small wardrobe in memory, Wearing puts on the starting clothes, and
 * Change prepares one step and carries it out. Preparing alone leaves the worn set as it was; only
 * RemoveDress and AddDress alter it, so each step must be carried out before the next is prepared.
 * Main items that come off are remembered by cover layer and may return when their layer is free
 * again.
 */
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Character;

public class CoverLayerRuleTests
{
    /// <summary>Items by name: each in a category of its own with the layer and main flag given here.</summary>
    private static readonly (string Id, string Layer, bool Main)[] Wardrobe =
    [
        ("body", "Body", true), ("head", "Head_Skin", true), ("top", "Top_Coat", true), ("top2", "Top_Coat", true),
        ("pants", "Bottom_Pants", true), ("dress", "Dress", true), ("hair", "Head_Hair", true),
        ("hat", "Head_Hat", false), ("hatA", "Head_Hat", false), ("hatB", "Head_Hat", false), ("spa", "Spa_Hat", false),
        ("glasses", "Head_Glasses", false), ("badge", "", false), ("wand", "", false),
    ];

    /// <summary>
    /// Builds new holders on each call, so tests share no state. Each item sits alone in its
    /// category, so conflicts can come only from cover layers and not from a shared category.
    /// </summary>
    internal static Dictionary<string, ZuvoDressItemHolder> Items()
    {
        var items = new Dictionary<string, ZuvoDressItemHolder>(StringComparer.Ordinal);
        foreach (var (id, layer, main) in Wardrobe)
        {
            var item = new ZuvoDressItemHolder { id = id };
            var category = new ZuvoDressCategoryHolder { id = "cat_" + id, isMain = main, coverLayerId = layer, itemHolders = [item] };
            // Called once itemHolders is filled; the layer and the main flag are on the category,
            // and nothing else here ties the item to it.
            category.LinkParent(null);
            items[id] = item;
        }
        return items;
    }

    /// <summary>
    /// Head and body are registered as the basic items before anything is worn. The ids must exist
    /// in items, or the indexer throws. Renderer lists stay empty because the layer rules do not
    /// need them.
    /// </summary>
    private static ZuvoRoleDressData Wearing(Dictionary<string, ZuvoDressItemHolder> items, string worn)
    {
        var data = new ZuvoRoleDressData(items);
        data.InitBasicCoverItemDic("player", ["head", "body"]);
        foreach (var id in Split(worn)) data.AddDress(new ZuvoDressItemModelSet(items[id]) { ItemRenderers = [] });
        return data;
    }

    /// <summary>
    /// Blank parts are dropped, so an empty string gives no ids instead of one empty id.
    /// </summary>
    private static string[] Split(string ids) => ids.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Carries a prepared change out as the dress unit does: conflicts off first, then the loaded ids on.</summary>
    private static (string Conflicts, string Load) Change(ZuvoRoleDressData data, Dictionary<string, ZuvoDressItemHolder> items, string step)
    {
        // The first character is the sign and the rest are ids: "+hatA,hatB" adds two items. Any
        // sign other than '+' is treated as a removal.
        var ids = Split(step[1..]).ToList();
        var load = step[0] == '+' ? data.PrepareAddDressItems(ids, out var conflicts) : data.PrepareRemoveDressItems(ids, out conflicts);
        foreach (var c in conflicts) data.RemoveDress(c.itemHolder!.id);
        foreach (var id in load) data.AddDress(new ZuvoDressItemModelSet(items[id]) { ItemRenderers = [] });
        return (string.Join(",", conflicts.Select(c => c.itemHolder!.id)), string.Join(",", load));
    }

    /// <summary>
    /// In "+spa;-spa" the spa hat first pushes the hair off; taking the hat off again then loads
    /// the remembered hair. Badge and wand have no layer and push nothing off. Of two hats
    /// requested together the later wins, and an item already worn is taken off and loaded anew.
    /// Load order can differ from the request: "+wand,dress" loads the dress first.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        // worn at first, the changes in turn; what the last change takes off and loads; what is worn afterwards
        { "body,head,top,pants", "+dress", "top,pants", "dress", "body,head,dress" },
        // the later dress loses to top2; the remembered pants goes back on, into the slot freed last
        { "body,head,top,pants", "+dress;+top2", "dress", "top2,pants", "body,head,pants,top2" },
        { "body,head,hat", "+hatA,hatB", "hat", "hatB", "body,head,hatB" },
        { "body,head,hair", "+spa", "hair", "spa", "body,head,spa" },
        { "body,head,hair", "+spa;-spa", "spa", "hair", "body,head,hair" },
        { "body,head", "-head", "", "", "body,head" },
        { "body,head,glasses", "-glasses", "glasses", "", "body,head" },
        { "body,head,top,badge", "+wand,dress", "top", "dress,wand", "body,head,dress,badge,wand" },
        { "body,head,badge", "-badge", "badge", "", "body,head" },
        { "body,head,hair", "+hair", "hair", "hair", "body,head,hair" },
        // a main item nothing replaces stays, a non-main one in the same request goes
        { "body,head,hair,hat", "-hair,hat", "hat", "", "body,head,hair" },
        { "body,head", "+ghost,hat", "", "hat", "body,head,hat" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChangesFollowTheCoverLayers(string worn, string steps, string conflicts, string load, string after)
    {
        _ = new CharacterWorld();
        var items = Items();
        var data = Wearing(items, worn);
        (string, string) last = default;
        // Only the last step's answer is kept; earlier steps just prepare the state it starts
        // from.
        foreach (var step in steps.Split(';')) last = Change(data, items, step);
        Assert.Equal((conflicts, load), last);
        // Order counts as well. A new item fills the place freed most recently: in "+dress;+top2"
        // the dress takes the fourth place, left by the pants. When it goes, top2 gets the fourth
        // place and the pants fill the older gap at the third.
        Assert.Equal(after, string.Join(",", data.GetAllDressIds()));
    }

    [Fact]
    public void TakenOffMainItemsAreRememberedByLayerMostRecentLast()
    {
        _ = new CharacterWorld();
        var items = Items();
        var data = Wearing(items, "body,head,top,pants");
        Change(data, items, "+dress");
        Assert.Equal([ZuvoDressCoverLayer.Top_Coat, ZuvoDressCoverLayer.Bottom_Pants], data.LastCoverOrder);
        Change(data, items, "+top2");
        // Bottom_Pants stays in the memory although the pants are worn again; the dress that just
        // came off goes to the end.
        Assert.Equal([ZuvoDressCoverLayer.Top_Coat, ZuvoDressCoverLayer.Bottom_Pants, ZuvoDressCoverLayer.Dress], data.LastCoverOrder);
        Change(data, items, "+top");
        // Each layer has one entry. Taking off top2 replaces the remembered top and moves Top_Coat
        // from the front to the end.
        Assert.Equal([ZuvoDressCoverLayer.Bottom_Pants, ZuvoDressCoverLayer.Dress, ZuvoDressCoverLayer.Top_Coat], data.LastCoverOrder);
        Assert.Same(items["top2"], data.GetLastCoverItem(ZuvoDressCoverLayer.Top_Coat));
        // non-main items leave nothing behind
        Change(data, items, "+hat");
        Change(data, items, "-hat");
        Assert.Equal(3, data.LastCoverOrder.Count);
    }

    [Fact]
    public void MissingIdsAreLoggedAndSkipped()
    {
        var w = new CharacterWorld();
        var data = Wearing(Items(), "body,head");
        Assert.Equal(["hat"], data.PrepareAddDressItems(["ghost", "hat"], out _));
        Assert.True(w.Logged("ZuvoRoleDressData->PrepareAddDressItems: item [ghost] NOT exists in asset config !"));
        Assert.Empty(data.PrepareRemoveDressItems(["ghost"], out var conflicts));
        Assert.Empty(conflicts);
        Assert.True(w.Logged("[ghost]"));
        // Removing an id that is not worn must neither throw nor change anything.
        data.RemoveDress("ghost");
        // The hat prepared above is absent, because it was never passed to AddDress.
        Assert.Equal(["body", "head"], data.GetAllDressIds());
    }

    /// <summary>
    /// Renderers of all worn items share one lookup by name, so two items that both bring a "Hair"
    /// compete for a single entry. "Body" occurs once and shows that removing the hair leaves other
    /// names alone.
    /// </summary>
    [Fact]
    public void RendererNamesFollowTheLastEnteredAndGoWithAnyItemThatHadThem()
    {
        _ = new CharacterWorld();
        var items = Items();
        var data = Wearing(items, "");
        SkinnedMeshRenderer Smr(string name) => new SceneObject(name).AddComponent<SkinnedMeshRenderer>();
        var (hairA, hairB, body) = (Smr("Hair"), Smr("Hair"), Smr("Body"));
        var first = new ZuvoDressItemModelSet(items["hair"]) { ItemRenderers = [hairA] };
        var second = new ZuvoDressItemModelSet(items["hat"]) { ItemRenderers = [hairB, body] };

        data.InitRendererDic([first, second]);
        Assert.Same(hairA, data.GetRenderer("Hair")); // at start the first of a name wins
        data.AddDress(first);
        data.AddDress(second);
        Assert.Same(hairB, data.GetRenderer("Hair")); // afterwards the last entered
        data.RemoveDress("hair");
        Assert.Null(data.GetRenderer("Hair")); // gone although the hat still wears one of that name
        Assert.Same(body, data.GetRenderer("Body"));
    }
}
