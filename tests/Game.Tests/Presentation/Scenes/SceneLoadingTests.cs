/*
 * Tests three components that act while a scene comes in: a loader that runs child actions before
 * it loads the real scene, a preloader that fetches named resources, and a hider that switches
 * other objects off while it lives. xUnit builds a new instance for each test, so each gets its
 * own SceneFixture, released in Dispose. The tests build their objects by hand, move the engine on
 * with f.Steps, then read component state or the fixture's log.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly SceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void AProxyLoaderCountsEachActionAndTheLoadAsOneUnitAndWaitsItsMinimumTimeBeforeLoading()
    {
        SceneLoader? proxy = null;
        // The builder has to have run by the time Load returns, because the loop below reads proxy
        // at once.
        f.W.World.Scenes.Register("Proxy", 20, _ =>
        {
            var root = new SceneObject("proxy");
            proxy = root.AddComponent<SceneLoader>();
            proxy.realScene = "B";
            proxy.minimumTime = 2f;
            foreach (var name in new[] { "first", "second" })
            {
                var child = new SceneObject(name);
                child.Transform.SetParent(root.Transform, false);
                child.AddComponent<OneFrameAction>();
            }
        });
        f.W.World.Scenes.Load("Proxy");

        var seen = new List<float>();
        int frames = 0;
        while (!f.Log.Contains("scene:B") && frames++ < 200)
        {
            // Progress is sampled before each step and kept only when it changes, so the opening 0
            // is caught and repeats drop out. Two actions and the load make three units, hence 0,
            // 1/3, 2/3.
            if (seen.Count == 0 || seen[^1] != proxy!.Progress) seen.Add(proxy!.Progress);
            f.Steps(1);
        }

        Assert.Equal(new[] { 0f, 1f / 3, 2f / 3 }, seen.Take(3));
        // Two one-frame actions, then 2 s of real time at 30 frames a second before the load.
        Assert.InRange(frames, 62, 70);
    }

    [Fact]
    public void APreloaderHoldsItsSceneUntilTheResourcesArriveAndHandsThemOutByType()
    {
        Resources.Register("Config/level", () => new TextAsset("level", "{}"));
        var obj = new SceneObject("scene");
        // The object stays inactive until resourceNames is set, so activation finds the full list.
        obj.SetActive(false);
        var controller = obj.AddComponent<SceneController>();
        var preloader = obj.AddComponent<AssetPreloader>();
        preloader.resourceNames = new[] { "Config/level", "Config/missing" };
        obj.SetActive(true);
        f.Steps(4);

        Assert.True(controller.ReadyToRun);
        Assert.NotNull(controller.GetResource<TextAsset>("Config/level"));
        // A name that exists but is asked for as the wrong type gives null, just like a name with
        // no resource. The missing one does not keep the controller from becoming ready.
        Assert.Null(preloader.GetResource<Template>("Config/level"));
        Assert.Null(preloader.GetResource<TextAsset>("Config/missing"));
    }

    [Theory]
    [InlineData(true, false, false, false)]  // hidden and left hidden
    [InlineData(true, true, false, true)]    // hidden, shown again when the hider goes
    [InlineData(false, true, true, true)]    // nothing hidden, nothing to show
    public void AHiderHidesNamedAndTaggedObjectsAndShowsThemAgainOnlyWhenAsked(bool deactivate, bool reactivate, bool visibleWhileHiding, bool visibleAfter)
    {
        var named = new SceneObject("banner");
        var tagged = new SceneObject("coin") { Tag = "Coin" };
        var hiderObject = new SceneObject("hider");
        hiderObject.SetActive(false);
        var hider = hiderObject.AddComponent<ObjectHider>();
        // One name and one tag match nothing, and the hider must still handle the entries that do
        // match.
        hider.deactivateByName = new[] { "banner", "nothing by that name" };
        hider.deactivateByTag = new[] { "Coin", "NoSuchTag" };
        hider.deactivate = deactivate;
        hider.reactivate = reactivate;
        hiderObject.SetActive(true);
        f.Steps(1);
        Assert.Equal((visibleWhileHiding, visibleWhileHiding), (named.ActiveSelf, tagged.ActiveSelf));

        EngineObject.Destroy(hiderObject);
        f.Steps(1);

        Assert.Equal((visibleAfter, visibleAfter), (named.ActiveSelf, tagged.ActiveSelf));
    }

    private sealed class OneFrameAction : Behaviour, ISceneLoadAction
    {
        public Func<IEnumerator> Action => Run;
        public float Progress { get; private set; }
        public new string Name => SceneObject.Name;

        private IEnumerator Run()
        {
            // The wait puts completion one frame after the start, which gives the loader an
            // unfinished action to wait for.
            yield return null;
            Progress = 1f;
        }
    }
}
