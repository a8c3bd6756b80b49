/*
 * Tests the set of scenes: builders registered under a name and an index, loads that replace the
 * loaded scenes or add to them, unloads, and loads held back by their activation flag. The
 * constructor registers three scenes and records each loaded event; probe components note the load
 * calls they get and their destruction. A load asked for outside a frame is carried out before the
 * call returns, while one asked for during a frame, and the async ones tested here, need a frame
 * to run, so the tests differ in whether they advance frames before checking.
 */
namespace Gymnast.Engine.Tests;

public class SceneTests : WorldTest
{
    private sealed class LoadProbe : Behaviour
    {
        public readonly List<int> Loaded = new();
        public bool Destroyed;
        public Action? OnDestroyed;

        protected internal override void OnSceneLoaded(int buildIndex) => Loaded.Add(buildIndex);

        protected internal override void OnDestroy()
        {
            Destroyed = true;
            OnDestroyed?.Invoke();
        }
    }

    private sealed class Finder : Behaviour
    {
        public SceneObject? FoundInAwake;
        /// <summary>
        /// Finds an object that its builder makes after this one, so a hit proves that Awake was
        /// held until the builder had ended.
        /// </summary>
        protected internal override void Awake() => FoundInAwake = SceneObject.Find("later");
    }

    private sealed class Requester : Behaviour
    {
        public Action? OnUpdate;
        public Action? OnLateUpdate;
        protected internal override void Update() => OnUpdate?.Invoke();
        protected internal override void LateUpdate() => OnLateUpdate?.Invoke();
    }

    private readonly List<(string Scene, LoadSceneMode Mode)> loadedEvents = new();

    public SceneTests()
    {
        World.Scenes.Register("menu", 0, s => new SceneObject("menuRoot", typeof(LoadProbe)));
        World.Scenes.Register("game", 1, s =>
        {
            new SceneObject("gameRoot", typeof(LoadProbe));
            new SceneObject("gameUi");
        });
        World.Scenes.Register("overlay", 2, s => new SceneObject("overlayRoot", typeof(LoadProbe)));
        World.Scenes.SceneLoaded += (s, m) => loadedEvents.Add((s.Name, m));
    }

    /// <summary>
    /// Fails when the object or its probe is missing, so a test that watches a destruction has to
    /// fetch the probe while the scene is still loaded.
    /// </summary>
    private static LoadProbe Probe(string objectName) => SceneObject.Find(objectName)!.GetComponent<LoadProbe>()!;

    private IEnumerable<string> ActiveRoots => World.Scenes.Active.GetRootObjects().Select(o => o.Name);

    [Fact]
    public void ASingleLoadReplacesTheScenesButKeepsObjectsMarkedToSurvive()
    {
        World.Scenes.Load("menu");
        var menuProbe = Probe("menuRoot");
        var kept = new SceneObject("kept", typeof(LoadProbe));
        // Without this mark the object, which belongs to the menu scene, would go down with it.
        kept.KeepAcrossLoads();

        World.Scenes.Load(1);

        Assert.True(menuProbe.Destroyed);
        // A single load made outside a frame destroys the old objects at once; no frame is run in
        // this test.
        Assert.False(EngineObject.IsAlive(menuProbe));
        Assert.True(EngineObject.IsAlive(kept));
        Assert.Equal("game", World.Scenes.Active.Name);
        Assert.Equal(new[] { "game" }, World.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal(new[] { "gameRoot", "gameUi" }, ActiveRoots);
        Assert.Equal(new[] { 1 }, kept.GetComponent<LoadProbe>()!.Loaded);
        Assert.Equal(new[] { 1 }, Probe("gameRoot").Loaded);
        Assert.Equal(new[] { ("menu", LoadSceneMode.Single), ("game", LoadSceneMode.Single) }, loadedEvents);
    }

    [Fact]
    public void AnAdditiveLoadLeavesTheActiveSceneAndCanBeUnloadedAgain()
    {
        World.Scenes.Load("menu");
        World.Scenes.Load("overlay", LoadSceneMode.Additive);

        Assert.Equal(new[] { "menu", "overlay" }, World.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("menu", World.Scenes.Active.Name);
        Assert.Equal("overlay", SceneObject.Find("overlayRoot")!.Scene.Name);
        Assert.Equal(new[] { 0 }, Probe("menuRoot").Loaded); // its own load, not the overlay's
        Assert.Equal("menu", new SceneObject("later").Scene.Name);

        var overlayProbe = Probe("overlayRoot");
        var op = World.Scenes.UnloadAsync("overlay");
        // Unloading waits for the next frame, even when asked for outside one.
        Assert.False(op.IsDone);
        Frames(1);
        Assert.True(op.IsDone);
        Assert.True(overlayProbe.Destroyed);
        Assert.Equal(new[] { "menu" }, World.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtTheEndOfThatFrame()
    {
        World.Scenes.Load("menu");
        var menuProbe = Probe("menuRoot");
        var asker = menuProbe.SceneObject.AddComponent<Requester>();
        bool aliveInLateUpdate = false;
        asker.OnUpdate = () => World.Scenes.Load("game");
        // LateUpdate comes after the request in the same frame, so a live probe here shows that
        // the load was put off.
        asker.OnLateUpdate = () => aliveInLateUpdate = EngineObject.IsAlive(menuProbe);

        Frames(1);

        Assert.True(aliveInLateUpdate);
        Assert.True(menuProbe.Destroyed);
        Assert.Equal("game", World.Scenes.Active.Name);
    }

    [Fact]
    public void AnAsyncLoadReportsProgressAndWaitsForItsActivation()
    {
        World.Scenes.Load("menu");
        var op = World.Scenes.LoadAsync("game");
        op.AllowSceneActivation = false;
        Assert.Equal(0f, op.Progress);

        Frames(3);
        // Three frames pass, yet a held load stops at this progress and leaves the active scene
        // alone.
        Assert.Equal(SceneSet.ActivationHoldProgress, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("menu", World.Scenes.Active.Name);

        op.AllowSceneActivation = true;
        Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("game", World.Scenes.Active.Name);
    }

    [Fact]
    public void AHeldLoadDoesNotHoldBackLaterLoads()
    {
        World.Scenes.Load("menu");
        var held = World.Scenes.LoadAsync("overlay", LoadSceneMode.Additive);
        held.AllowSceneActivation = false;
        // Both loads are additive, so the menu stays and the loaded list shows which of the two
        // came through.
        var next = World.Scenes.LoadAsync("game", LoadSceneMode.Additive);
        Frames(1);
        Assert.True(next.IsDone);
        Assert.False(held.IsDone);
        Assert.Equal(new[] { "menu", "game" }, World.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void ABuildersObjectsAreCreatedOnceTheWholeSceneExists()
    {
        World.Scenes.Register("wired", 5, s =>
        {
            new SceneObject("first", typeof(Finder));
            new SceneObject("later");
        });
        World.Scenes.Load("wired");
        Assert.NotNull(SceneObject.Find("first")!.GetComponent<Finder>()!.FoundInAwake);
    }

    [Fact]
    public void AFailingBuilderIsLoggedAndTheSceneStillLoads()
    {
        World.Scenes.Register("broken", 6, s =>
        {
            new SceneObject("made");
            throw new InvalidOperationException("builder failed");
        });
        World.Scenes.Load("broken");
        Assert.Equal("broken", World.Scenes.Active.Name);
        // What the builder made before it threw stays in the scene.
        Assert.NotNull(SceneObject.Find("made"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Exception && l.Text.Contains("builder failed"));
    }

    [Fact]
    public void ALoadAskedForByABuilderFollowsRightAfterIt()
    {
        World.Scenes.Register("boot", 7, s =>
        {
            new SceneObject("bootRoot");
            // Asked for while boot is still being built, the load has to wait: boot completes and
            // raises its event, then game replaces it.
            World.Current.Scenes.Load("game");
        });
        World.Scenes.Load("boot");
        Assert.Equal("game", World.Scenes.Active.Name);
        Assert.Equal(new[] { "boot", "game" }, loadedEvents.Select(e => e.Scene));
    }

    [Fact]
    public void ObjectsMadeWhileAnOldSceneGoesDownLandInTheNewOne()
    {
        World.Scenes.Load("menu");
        // Runs while menu is being taken down; an object added to that dying scene would be lost
        // with it.
        Probe("menuRoot").OnDestroyed = () => new SceneObject("spawned");
        World.Scenes.Load("game");
        var spawned = SceneObject.Find("spawned");
        Assert.NotNull(spawned);
        Assert.Equal("game", spawned.Scene.Name);
        Assert.Contains("spawned", ActiveRoots);
    }

    [Fact]
    public void TimeSinceLevelLoadRestartsOnSingleLoadsOnly()
    {
        World.Scenes.Load("menu");
        Frames(3);
        World.Scenes.Load("overlay", LoadSceneMode.Additive);
        // Three frames of 0.1 s: the additive load just made leaves the clock as it was. The
        // comparison is to 5 decimals because float time is summed.
        Assert.Equal(0.3f, Time.TimeSinceLevelLoad, 5);
        World.Scenes.Load("game");
        Assert.Equal(0f, Time.TimeSinceLevelLoad);
        Frames(2);
        Assert.Equal(0.2f, Time.TimeSinceLevelLoad, 5);
    }

    [Fact]
    public void RegistrationsReplaceEarlierOnesByNameOrIndexAndUnknownScenesAreRefused()
    {
        // Index 0 belonged to menu, so this drops menu by index. The next registration, same name
        // but index 9, drops the one at 0 by name, so no scene is left there.
        World.Scenes.Register("again", 0, _ => { });
        Assert.Null(World.Scenes.Find("menu"));
        Assert.Equal("again", World.Scenes.Find(0)!.Name);
        World.Scenes.Register("again", 9, _ => { });
        Assert.Null(World.Scenes.Find(0));

        Assert.Throws<ArgumentException>(() => World.Scenes.Load("nowhere"));
        Assert.Throws<ArgumentException>(() => World.Scenes.LoadAsync(42));
        // Unlike a load, unloading an unknown scene is no error and gives an operation that is
        // already done.
        Assert.True(World.Scenes.UnloadAsync("nowhere").IsDone);
    }
}
