/*
 * Checks the life cycle of asset holders and the values they derive from their own fields.
 * Loading, unloading and loading over frames are followed with CountingHolder, whose overrides
 * only count their runs, and with real holders where a category or a missing file matters. The
 * remaining tests cover path trimming, cover layers, which are set only once LinkParent has run,
 * and the defaults and printed form of role holders.
 */
using System.Collections;
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Character;

public class AssetHolderTests
{
    /// <summary>Counts its process runs; its asset "loads" over one frame.</summary>
    private sealed class CountingHolder : ZuvoAssetHolderBase
    {
        /// <summary>
        /// The base class decides when the process methods run, so these counts reveal its guards.
        /// </summary>
        public int Loads, AsyncLoads, Unloads;
        protected override void LoadProcess() => Loads++;
        protected override IEnumerator LoadAsyncProcess()
        {
            AsyncLoads++;
            // Waiting one frame leaves the holder unloaded in between, which the test can observe.
            yield return null;
        }
        protected override void UnloadProcess() => Unloads++;
    }

    [Fact]
    public void ALoadRunsOnceUntilUnloadedAndAnUnloadAlwaysRuns()
    {
        _ = new CharacterWorld();
        var holder = new CountingHolder();
        // Unloading has no guard: it runs even though nothing was loaded before.
        holder.UnloadAsset();
        Assert.Equal(1, holder.Unloads);
        holder.LoadAsset();
        // The second call finds the holder loaded and skips the process. Only the unload below
        // lets it run again, which makes the total 2.
        holder.LoadAsset();
        Assert.Equal(1, holder.Loads);
        Assert.True(holder.AssetIsLoaded);
        holder.UnloadAsset();
        holder.LoadAsset();
        Assert.Equal(2, holder.Loads);
    }

    [Fact]
    public void LoadingOverFramesEndsAtOnceForLoadedHoldersAndWhenNothingIsPending()
    {
        var w = new CharacterWorld();
        var loaded = new CountingHolder();
        loaded.LoadAsset();
        int ended = 0;
        var routine = loaded.LoadAssetAsync(() => ended++);
        // The routine is stepped by hand, so no frame can pass; the callback must come from this
        // first step.
        routine.MoveNext();
        Assert.Equal(1, ended); // in the first step, without a frame passing

        var fresh = new CountingHolder();
        var host = Gymnast.Game.Tests.Core.CoreWorld.Host<Gymnast.Game.Tests.Core.TestHost>();
        var run = host.StartRoutine(fresh.LoadAssetAsync(() => ended++));
        // The fresh holder is still waiting in its yield, so starting the routine is not enough to
        // mark it loaded.
        Assert.False(fresh.AssetIsLoaded);
        w.Core.Steps(2);
        Assert.True(run.IsFinished && fresh.AssetIsLoaded);
        Assert.Equal(2, ended);

        // A category loads its items in parallel; with none pending it ends when started, without a frame.
        var category = new ZuvoDressCategoryHolder();
        var empty = host.StartRoutine(category.LoadAssetAsync(() => ended++));
        Assert.True(empty.IsFinished && category.AssetIsLoaded);
        Assert.Equal(3, ended);
    }

    [Fact]
    public void AMissingAssetIsLoggedOnceAndTheHolderStaysLoadedWithoutIt()
    {
        var w = new CharacterWorld();
        var holder = new ZuvoAssetMaterialHolder { assetPath = "role/none/missing.mat" };
        holder.LoadAsset();
        // The failed load still marked the holder as loaded, so this call does not try again and
        // the message appears just once.
        holder.LoadAsset();
        Assert.True(holder.AssetIsLoaded);
        Assert.Null(holder.AssetEntity);
        Assert.Equal(1, w.Count("ZuvoAssetMaterialHolder->LoadProcess: asset load failed [role/none/missing.mat]."));
    }

    [Theory]
    [InlineData("role/hair/hair_001_001.glb", "role/hair/hair_001_001")]
    [InlineData("role/hair/hair_001_001", "role/hair/hair_001_001")]
    [InlineData("role/v1.2/hair", "role/v1.2/hair")] // only the last element's extension goes
    [InlineData("role/a.b/c.mat", "role/a.b/c")]
    public void PathsLoseOnlyTheirFileNamesExtension(string path, string expected) =>
        Assert.Equal(expected, new ZuvoAssetTextHolder { assetPath = path }.AssetPathWithoutExtension);

    /// <summary>
    /// Two holders conflict when the bitwise AND of their layers is not zero, so differently named
    /// layers can clash if their values overlap.
    /// </summary>
    [Theory]
    [InlineData("Body", "Tights", true)]           // share Bottom_Skin
    [InlineData("Head_Hair", "Head_Hat", false)]
    [InlineData("Spa_Hat", "Head_Hat", true)]
    [InlineData("Head_Hair, Top_Coat", "Dress", true)] // a list of names combines its bits
    [InlineData("1024", "Top_Coat", true)]         // a number is taken as the value
    public void CoverLayersConflictWhenTheyShareABit(string a, string b, bool conflict)
    {
        _ = new CharacterWorld();
        var first = new ZuvoAssetTextHolder { coverLayerId = a };
        var second = new ZuvoAssetTextHolder { coverLayerId = b };
        // LinkParent turns the text of coverLayerId into CoverLayer, so it must run on both
        // holders before they are compared.
        first.LinkParent(null);
        second.LinkParent(null);
        Assert.Equal(conflict, first.IsCoverLayerConflicted(second));
        // The cast picks the overload that takes a holder; null conflicts with nothing.
        Assert.False(first.IsCoverLayerConflicted((ZuvoAssetHolderBase?)null));
    }

    [Fact]
    public void AnUnknownCoverLayerIsLoggedAndCoversNothing()
    {
        var w = new CharacterWorld();
        var holder = new ZuvoAssetTextHolder { id = "cap", coverLayerId = "head_hair" }; // names are case-sensitive
        holder.LinkParent(null);
        Assert.Equal(ZuvoDressCoverLayer.None, holder.CoverLayer);
        Assert.True(w.Logged("head_hair->LinkParent: phase cover layer id [head_hair] for [cap] failed !"));
    }

    [Fact]
    public void AnEmptyRoleFileKeepsTheDefaultsAndPrintsNoEmptySection()
    {
        // Parsing an empty object shows the values a role has when its file leaves every key out.
        var role = ZuvoHolderJson.Parse<ZuvoRoleHolder>("{}")!;
        Assert.Equal(("", -1, "player", "common", "common", false), (role.id, role.order, role.boneItemId, role.dressId, role.bodyId, role.enableShadow));
        Assert.Equal(["head", "body"], role.basicItemIds);
        var print = new ZuvoRoleDressHolder { id = "d" }.Print("");
        // A holder without entries prints just its header and closing bracket; empty collections
        // add no lines.
        Assert.Equal("[ZuvoRoleDressHolder: id=d order=-1 \n]\n", print);
        // The argument is the starting indent: with one tab, the section sits at two tabs and its
        // entries at three.
        Assert.Contains("\n\t\t[basicItemIds<List(String)>], count=[2]: {\n\t\t\thead\n\t\t\tbody\n\t\t}\n\t]\n", role.Print("\t"));
    }
}
