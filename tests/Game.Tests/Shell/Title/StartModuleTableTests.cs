/*
 * These tests pin down what the start module sets up when a game begins, and how the label for the
 * next show picks its line. The first two build a whole FrameworkGame and look at the resulting
 * object tree, including which parent owns each module. The label tests call the static LineKey
 * alone, so they need no game and depend only on the number of finished shows.
 */
using Gymnast.Debugging;
using Gymnast.Contest;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Title;

public class StartModuleTableTests
{
    [Fact]
    public void TheRunKnowsThirteenScenesInTableOrderAndTheGameWideModules()
    {
        var game = new FrameworkGame();
        var entries = game.StartModule.SceneEntries.Select(e => (e.sceneId, e.sceneName)).ToList();
        // The comparison covers order as well as content, so moving an entry in the scene table
        // fails here. Names need not match ids: NailSalon is listed as "Nail".
        Assert.Equal(
        [
            (ZuvoSceneID.CoverPage, "CoverPage"), (ZuvoSceneID.Intro, "Intro"), (ZuvoSceneID.Map, "Map"), (ZuvoSceneID.Makeup, "Makeup"),
            (ZuvoSceneID.Spa, "Spa"), (ZuvoSceneID.Dressup, "Dressup"), (ZuvoSceneID.Contest, "Contest"), (ZuvoSceneID.NailSalon, "Nail"),
            (ZuvoSceneID.Shaping, "Shaping"), (ZuvoSceneID.CoverShoot, "CoverShoot"), (ZuvoSceneID.Clinic, "Clinic"),
            (ZuvoSceneID.HairSalon, "HairSalon"), (ZuvoSceneID.Gym, "Gym"),
        ], entries);
        Assert.Equal(typeof(GameMapModule), game.StartModule.GetSceneModuleData(ZuvoSceneID.Map)!.moduleType);
        Assert.All(game.StartModule.SceneEntries, e => Assert.False(e.waitInit));
        // Asking by the base name and by the game's own name must give one object, otherwise the
        // two callers would hold separate state.
        Assert.Same(ZuvoRoot.GetInstance<ZuvoGlobalData>(), ZuvoRoot.GetInstance<GameGlobalData>());

        // The game-wide modules belong to the main controller, not to the start module.
        Assert.All(new Component?[] { SceneObject.FindFirst<ProgressModule>(), SceneObject.FindFirst<GameMusicModule>(), SceneObject.FindFirst<FTUEModule>(), SceneObject.FindFirst<ZuvoAssetModule>() },
            m => Assert.Same(game.Controller.Transform, m!.Transform.Parent));
        // The debug module exists exactly when the store mode setting is on, so the test follows
        // the setting in either state.
        Assert.Equal(ZuvoDebugSettingsData.Instance.IsDebugStoreMode, SceneObject.FindFirst<GameGmModule>() is not null);
        Assert.False(Input.MultiTouchEnabled);
    }

    [Fact]
    public void TheStartModuleHoldsTheHiddenNextShowLabelAndTheFrameRateWindowIsGoneWithTheSwitchOff()
    {
        var game = new FrameworkGame();
        game.Steps(2);
        var tips = ZuvoRoot.GetInstance<ContestEventTipsControl>();
        Assert.Same(game.StartModule.Transform, tips.Transform.Parent);
        Assert.False(tips.mainPanel!.ActiveSelf);
        tips.Show(); // a fresh player has finished no show
        // Show leaves the panel hidden because LineKey answers null for zero shows, which means
        // there is no line to display.
        Assert.False(tips.mainPanel.ActiveSelf);
        // With the switch on, nothing is asserted about the window.
        if (!ZuvoDebugSettingsData.Instance.IsFPSHudEnabled) Assert.Null(game.StartModule.SceneObject.GetComponent<ZuvoHudFPS>());
    }

    /// <summary>
    /// Zero and negative counts give null, and 1 to 5 put the count itself into the key, so 5 is
    /// the last fixed line.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(1, "txt_showevent_1")]
    [InlineData(5, "txt_showevent_5")]
    public void TheNextShowLineIsNamedForTheFirstFiveShows(int shows, string? key) => Assert.Equal(key, ContestEventTipsControl.LineKey(shows));

    [Theory]
    [InlineData(6)]
    [InlineData(40)]
    public void AfterFiveShowsTheLineIsOneOfTheSevenRandomOnes(int shows)
    {
        var keys = Enumerable.Range(0, 60).Select(_ => ContestEventTipsControl.LineKey(shows)).ToHashSet();
        // The set of drawn keys only has to lie within the seven allowed ones; it need not contain
        // them all, as a random draw could miss one.
        Assert.Subset(Enumerable.Range(1, 7).Select(i => (string?)("txt_showevent_random_" + i)).ToHashSet(), keys);
        // Sixty draws make a single repeated key practically impossible for a random choice, so
        // this catches a fixed one.
        Assert.True(keys.Count > 1);
    }
}
