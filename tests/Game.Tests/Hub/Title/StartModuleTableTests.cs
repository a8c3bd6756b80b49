/*
 * Checks what is in place once a FrameworkGame has been constructed: the start module's scene
 * table, the shared global data object and the modules not tied to one scene. The single test
 * builds the game first, because the later checks read static lookups such as ZuvoRoot and
 * SceneObject that the construction fills.
 */
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Game.Performance;
using Gymnast.Game.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Hub.Title;

public class StartModuleTableTests
{
    [Fact]
    public void TheRunKnowsThirteenScenesInTableOrderAndTheGameWideModules()
    {
        var game = new FrameworkGame();
        var entries = game.StartModule.SceneEntries.Select(e => (e.sceneId, e.sceneName)).ToList();
        // The comparison is ordered, so moving a row fails just as adding or dropping one does. A
        // name need not equal its id: NailSalon is listed as "Nail".
        Assert.Equal(
        [
            (ZuvoSceneID.CoverPage, "CoverPage"), (ZuvoSceneID.Intro, "Intro"), (ZuvoSceneID.Map, "Map"), (ZuvoSceneID.Makeup, "Makeup"),
            (ZuvoSceneID.Spa, "Spa"), (ZuvoSceneID.Dressup, "Dressup"), (ZuvoSceneID.Contest, "Contest"), (ZuvoSceneID.NailSalon, "Nail"),
            (ZuvoSceneID.Shaping, "Shaping"), (ZuvoSceneID.CoverShoot, "CoverShoot"), (ZuvoSceneID.Clinic, "Clinic"),
            (ZuvoSceneID.HairSalon, "HairSalon"), (ZuvoSceneID.Gym, "Gym"),
        ], entries);
        Assert.Equal(typeof(GameMapModule), game.StartModule.GetSceneModuleData(ZuvoSceneID.Map)!.moduleType);
        Assert.All(game.StartModule.SceneEntries, e => Assert.False(e.waitInit));
        // Both types must resolve to one object, so data written through either is seen through
        // the other.
        Assert.Same(ZuvoRoot.GetInstance<ZuvoGlobalData>(), ZuvoRoot.GetInstance<GameGlobalData>());

        Assert.NotNull(SceneObject.FindFirst<ProgressModule>());
        Assert.NotNull(SceneObject.FindFirst<GameMusicModule>());
        Assert.NotNull(SceneObject.FindFirst<FTUEModule>());
        // Either setting passes, as long as the module exists exactly when the setting is on.
        Assert.Equal(ZuvoDebugSettingsData.Instance.IsDebugStoreMode, SceneObject.FindFirst<GameGmModule>() is not null);
        Assert.False(Input.MultiTouchEnabled);
    }
}
