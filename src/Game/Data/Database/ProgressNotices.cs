using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Data;

/// <summary>
/// Tells the player, in the game's own dialog and once a run each, that her progress cannot be saved or that part of
/// it could not be read and was kept aside; the reasons are in the log. A failed save also fails the run, so that a
/// run which kept nothing does not end as a success. Main thread only.
/// </summary>
public sealed class ProgressNotices
{
    public const string CannotSaveTitle = "Your progress cannot be saved";
    public const string CannotSaveMessage = "You can keep playing: the game tries again with every save.";
    public const string KeptAsideTitle = "Part of your progress could not be read";
    public const string KeptAsideMessage = "It was kept aside, safe and unchanged, and the game goes on without it.";

    private bool _toldCannotSave;
    private bool _toldKeptAside;

    private ProgressNotices() { }

    /// <summary>Listens to the database from now on; made before it opens, so that a damaged file found while opening is told too.</summary>
    public static ProgressNotices Watch(GameDB db)
    {
        var notices = new ProgressNotices();
        db.SaveFailed += notices.OnSaveFailed;
        db.ProgressKeptAside += notices.OnKeptAside;
        return notices;
    }

    private void OnSaveFailed(string reason)
    {
        GameApplication.ReportRunFailure("a save failed: " + reason);
        if (!_toldCannotSave) _toldCannotSave = Tell(CannotSaveTitle, CannotSaveMessage);
    }

    private void OnKeptAside(string what)
    {
        if (!_toldKeptAside) _toldKeptAside = Tell(KeptAsideTitle, KeptAsideMessage);
    }

    /// <summary>Shows the dialog over whatever is open (which comes back after "OK"); false when no dialog can show yet.</summary>
    private static bool Tell(string title, string message)
    {
        var data = new GeneralDialogData { title = title, message = message, hasCloseButton = false };
        data.buttons.Add(new BasicDialogButtonData("OK"));
        if (GameApplication.Registered?.GeneralDialog.Show(data, isOverriding: true, isCloseOnOutSideTap: false, stacking: true) is null) return false;
        EngineConsole.Log("ProgressNotices told the player: " + title);
        return true;
    }
}
