/*
 * Checks how the start module picks, loads and unloads scene modules from its table. Small starts
 * a game on the table in SmallStartModule, and the tests then drive its StartModule. Loading a
 * scene also changes the active scene after some steps, whereas loading or unloading a scene
 * module reports success at once through its return value. A current module has to be unloaded
 * before another can take its place.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public class StartModuleTests
{
    /// <summary>A small table: the map first, the title screen second, a spa without a module class, and a second map entry.</summary>
    public sealed class SmallStartModule : ZuvoStartModule
    {
        public override void InitSceneModuleDatas()
        {
            AddSceneModuleData(new ZuvoSceneModuleData(ZuvoSceneID.Map, "Map", typeof(GameMapModule), null));
            AddSceneModuleData(new ZuvoSceneModuleData(ZuvoSceneID.CoverPage, "CoverPage", null, null));
            AddSceneModuleData(new ZuvoSceneModuleData(ZuvoSceneID.Spa, "Spa", null, null));
            // This repeats the id Map under another scene name, so it is rejected with a logged
            // error. The scene name "Gym" does not register the id Gym, which the missing-entry
            // test relies on.
            AddSceneModuleData(new ZuvoSceneModuleData(ZuvoSceneID.Map, "Gym", null, null));
        }

        public override void InitDatas()
        {
            base.InitDatas();
            BindValue(new GameGlobalData());
        }
    }

    /// <summary>
    /// The class is set in the before callback because the game must know which start module to
    /// create before it starts.
    /// </summary>
    private static FrameworkGame Small() => new(before: () => ZuvoMainController.StartModuleClass = typeof(SmallStartModule));

    [Fact]
    public void TheFirstEntryAddedStartsTheGameAndASecondEntryForAnIdIsAnErrorThatKeepsTheFirst()
    {
        var g = Small();

        Assert.IsType<GameMapModule>(g.StartModule.CurrSceneModule);
        Assert.Equal(1, g.W.Count("START FIRST SCENE: [Map<Map>]"));
        // The two Map entries differ in scene name, so reading "Map" proves that the first one
        // survived.
        Assert.Equal("Map", g.StartModule.GetSceneModuleData(ZuvoSceneID.Map)!.sceneName);
        Assert.Equal(new[] { ZuvoSceneID.Map, ZuvoSceneID.CoverPage, ZuvoSceneID.Spa }, g.StartModule.SceneEntries.Select(e => e.sceneId));
        Assert.Equal(1, g.W.Count("scene [Map] is in the table already"));
    }

    [Fact]
    public void LoadingASceneWithoutAnEntryLogsOnceAndChangesNothing()
    {
        var g = Small();
        var module = g.StartModule.CurrSceneModule;

        g.StartModule.LoadScene(ZuvoSceneID.Gym);
        g.Steps(2);

        Assert.Equal(1, g.W.Count("can NOT found scene module for scene [Gym]!"));
        Assert.Same(module, g.StartModule.CurrSceneModule);
        Assert.Equal(GameRegistry.OpeningScene, g.ActiveScene);
        Assert.False(g.StartModule.GetSceneWaitInit(ZuvoSceneID.Gym));
    }

    [Fact]
    public void AnEntryWithoutAModuleClassGetsAPlainSceneModuleAndUnloadingTwiceRemovesOnlyOnce()
    {
        var g = Small();
        g.StartModule.UnloadCurrScene();
        g.StartModule.LoadScene(ZuvoSceneID.Spa);
        g.Steps(2);

        var plain = g.StartModule.CurrSceneModule!;
        // Comparing the exact type rules out a subclass: an entry with a null module class gets
        // the base class itself, which is also what the root hands out.
        Assert.Equal(typeof(ZuvoSceneModuleBase), plain.GetType());
        Assert.Equal("Module_ZuvoSceneModuleBase", plain.SceneObject.Name);
        Assert.Same(plain, ZuvoRoot.GetInstance<ZuvoSceneModuleBase>());
        Assert.Equal("Spa", g.ActiveScene);

        Assert.True(g.StartModule.UnloadCurrSceneModule());
        // The module is already gone at this point, so unloading the scene must cope with having
        // none. It still leads to the scene "Empty".
        g.StartModule.UnloadCurrScene();
        g.Steps(2);
        Assert.False(g.StartModule.UnloadCurrSceneModule());
        Assert.Equal("Empty", g.ActiveScene);
        Assert.Empty(SceneObject.FindAll<ZuvoSceneModuleBase>());
    }

    [Fact]
    public void LoadingASceneOverTheCurrentModuleKeepsThatModuleSoItCanStillBeUnloaded()
    {
        var g = Small();
        var map = g.StartModule.CurrSceneModule!;

        // Loading is refused while a module is current. Were it replaced here, the map module
        // would be left without an owner to unload it.
        Assert.False(g.StartModule.LoadSceneModule(ZuvoSceneID.Spa));
        Assert.Same(map, g.StartModule.CurrSceneModule);

        Assert.True(g.StartModule.UnloadCurrSceneModule());
        Assert.True(g.StartModule.LoadSceneModule(ZuvoSceneID.Spa));
        Assert.Equal(typeof(ZuvoSceneModuleBase), g.StartModule.CurrSceneModule!.GetType());
    }
}
