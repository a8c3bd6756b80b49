/*
 * Checks what the player is told when progress cannot be saved or read. Both tests run a
 * FrameworkGame, break its SQLite database with DataWorld.Exec, then look at the open general
 * dialogs and at GameApplication.RunFailures. A refused save counts as a run failure each time but
 * opens the dialog once, while an unreadable record opens a dialog at the next start and counts as
 * no failure.
 */
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Data;

public class ProgressNoticesTests
{
    private static string PlayerDb(FrameworkGame g) => Path.Combine(g.W.DataFolder, "DB", "game.db");

    /// <summary>The general dialogs open now, by title.</summary>
    private static List<string?> OpenDialogs() =>
        SceneObject.FindAll<UGuiGeneralDialog>().Where(d => d.SceneObject.ActiveInHierarchy).Select(d => d.Data?.title).ToList();

    /// <summary>
    /// Single throws unless one dialog has the title and that dialog has exactly one button, so the
    /// tap also checks both. The steps give the dialog time to close.
    /// </summary>
    private static void TapOk(FrameworkGame g, string title)
    {
        var dialog = SceneObject.FindAll<UGuiGeneralDialog>().Single(d => d.Data?.title == title);
        g.Tap(dialog.buttonsLayeout!.Transform.Children.Single().SceneObject);
        g.Steps(30);
    }

    [Fact]
    public void SavesThatFailTellThePlayerOnceInTheGamesDialogAndFailTheRun()
    {
        var g = new FrameworkGame();
        // The trigger aborts each UPDATE on state and leaves reads alone, so it is the save that
        // fails.
        DataWorld.Exec(PlayerDb(g), "CREATE TRIGGER refuse BEFORE UPDATE ON state BEGIN SELECT RAISE(ABORT, 'the disk is full'); END;");

        g.Record.GameDuration = 5;
        g.Record.GameDuration = 6;
        g.Steps(30);

        Assert.Equal([ProgressNotices.CannotSaveTitle], OpenDialogs());
        var dialog = SceneObject.FindAll<UGuiGeneralDialog>().Single();
        Assert.Equal(ProgressNotices.CannotSaveMessage, dialog.messageContainer!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(2, GameApplication.RunFailures.Count);
        Assert.Contains("the disk is full", GameApplication.RunFailures[0]);

        TapOk(g, ProgressNotices.CannotSaveTitle);
        // A third refused save, after the dialog was closed, raises the count from 2 to 3 but
        // opens nothing.
        g.Record.GameDuration = 7;
        g.Steps(30);

        Assert.Empty(OpenDialogs());
        Assert.Equal(3, GameApplication.RunFailures.Count);
    }

    [Fact]
    public void ARecordThatCannotBeReadIsToldOnceAtTheNextStartAndFailsNothing()
    {
        var first = new FrameworkGame();
        string data = first.W.DataFolder;
        first.Steps(2);
        // Both texts stay well-formed JSON and only the values inside are unfit, so two unreadable
        // records must still give a single dialog.
        DataWorld.Exec(PlayerDb(first), "UPDATE state SET state_data = '{\"mGameDuration\":\"long\"}' WHERE state_id = 'ZuvoRecordState';"
            + "UPDATE state SET state_data = '{\"recordTime\":7}' WHERE state_id = 'GameTimeRecordState'");

        // The second game opens the same data folder and so reads the damaged rows.
        var g = new FrameworkGame(data);
        g.Steps(30);

        Assert.Equal([ProgressNotices.KeptAsideTitle], OpenDialogs());
        Assert.Empty(GameApplication.RunFailures);
        TapOk(g, ProgressNotices.KeptAsideTitle);
        Assert.Empty(OpenDialogs());
    }
}
