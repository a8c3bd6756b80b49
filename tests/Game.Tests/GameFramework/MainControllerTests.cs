/*
 * Checks the main controller through a running game. Each test builds its own FrameworkGame, which
 * stands on the cover page once its constructor returns, then drives it with Steps or Tap and
 * reads back the record, the log and the controller. Time.TimeScale, the current scene switch and
 * the template registry are reached through static members, so they do not belong to one game
 * object.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.GameFramework;

public class MainControllerTests
{
    [Fact]
    public void AtStartItHoldsTheUiAndStartModulesTurnsSoundOnCountsTheSessionAndOpensTheTitleScreensModule()
    {
        var g = new FrameworkGame();

        Assert.NotNull(g.Controller.GetModule<ZuvoUIBasicModule>(null));
        // The start module's sub-modules sit beside it in the controller.
        Assert.Same(g.Controller.Transform, g.Controller.GetModule<Gymnast.Shell.ProgressModule>(null)!.Transform.Parent);
        Assert.NotNull(g.Controller.GetModule<ZuvoLocalizationModule>(null));
        Assert.Equal("Module_GameStartModule", g.StartModule.SceneObject.Name);
        Assert.Same(g.StartModule, ZuvoRoot.GetInstance<ZuvoStartModule>());
        Assert.True(ZuvoAudio.IsOn);
        Assert.Equal(1, g.Record.SessionNumber);
        Assert.Equal(ZuvoSceneID.CoverPage, g.StartModule.CurrSceneModule!.Data!.sceneId);
        Assert.Equal(ZuvoSceneID.CoverPage, g.Global.CurSceneID);
        // The count of exactly one also shows that the first scene is not opened twice during
        // start-up.
        Assert.Equal(1, g.W.Count("---- START FIRST SCENE: [CoverPage<CoverPage>] --------------------------"));
        Assert.True(g.Controller.TouchEnable);
    }

    [Fact]
    public void PlayTimeCountsAMinuteOfScaledTimeAndTenPausedMinutesAddNothing()
    {
        var g = new FrameworkGame();
        // 61 * 4 steps of 0.25 s make 61 s, just past the first full minute, so the duration reads
        // 1.
        g.Steps(61 * 4, 0.25);
        Assert.Equal(1, g.Record.GameDuration);

        g.Controller.PauseGame();
        // Ten minutes of frames pass here, but the paused time scale makes their scaled time zero.
        // After resuming, 60 s more give 121 s in total, which reads as 2.
        g.Steps(10 * 60 * 4, 0.25);
        Assert.Equal(1, g.Record.GameDuration);

        g.Controller.ResumeGame();
        g.Steps(60 * 4, 0.25);
        Assert.Equal(2, g.Record.GameDuration);
    }

    [Fact]
    public void TheSessionCountAndTheKeyValueTableSurviveARestartOverTheSameDatabaseFile()
    {
        // Both games share this folder, so the second one opens the database file that the first
        // one wrote and counts its own start as session 2.
        string folder = CoreWorld.NewDataFolder();
        var first = new FrameworkGame(folder);
        first.Record.SetData("stars", 5);
        first.Record.SetData("name", "Mia");
        Assert.True(File.Exists(Path.Combine(folder, "DB", "game.db")));

        var second = new FrameworkGame(folder);

        Assert.Equal(2, second.Record.SessionNumber);
        Assert.Equal(5, second.Record.GetInt("stars"));
        Assert.Equal("Mia", second.Record.GetString("name"));
    }

    [Fact]
    public void TheTouchGateIsOneMaskAndPausingTwiceRestoresTheFirstTimeScale()
    {
        var g = new FrameworkGame();
        g.Controller.TouchEnable = false;
        // Closing twice and opening once must leave the gate open. A gate that counted its
        // closings would still be shut here.
        g.Controller.TouchEnable = false;
        g.Controller.TouchEnable = true;
        Assert.True(g.Controller.TouchEnable);

        Time.TimeScale = 0.5f;
        g.Controller.PauseGame();
        // The second pause finds the scale already at 0. If it stored that value, resuming would
        // restore 0 and not 0.5.
        g.Controller.PauseGame();
        g.Controller.ResumeGame();
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void WhileTheGateIsClosedATapOnTheStartButtonDoesNothing()
    {
        var g = new FrameworkGame();
        g.Controller.TouchEnable = false;
        g.Tap(SceneObject.Find(Gymnast.Shell.CoverPageScene.StartButtonName)!);
        Assert.Null(ZuvoMainController.sceneSwitchControl);
        Assert.Equal(0, g.W.Count("EnterScene is"));
    }

    [Fact]
    public void APopupOpensOverAnOpenOneWhichStaysInTheBackground()
    {
        var g = new FrameworkGame();
        foreach (var name in new[] { "Test/First", "Test/Second" })
            Resources.RegisterTemplate(name, () =>
            {
                var obj = new SceneObject(name.Replace("/", ""), rectTransform: true);
                obj.AddComponent<AppModalView>();
                return obj;
            });
        ZuvoMainController.ShowPopup("Test/First", IModalMaskType.NonMasked, ZuvoAudioID.None);
        g.Steps(10);
        ZuvoMainController.ShowPopup("Test/Second", IModalMaskType.NonMasked, ZuvoAudioID.None);
        g.Steps(10);

        Assert.True(ZuvoMainController.isPopupShowing);
        // The first popup may be inactive behind the second, so inactive views are included, and
        // the names are sorted because the search order does not matter here.
        var open = SceneObject.FindAll<AppModalView>(includeInactive: true).Select(v => v.SceneObject.Name).ToList();
        Assert.Equal(new[] { "TestFirst", "TestSecond" }, open.Order());
    }
}
