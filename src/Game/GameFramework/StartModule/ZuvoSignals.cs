namespace Gymnast.GameFramework;

/// <summary>Signals made once for the whole run and used without injection.</summary>
public static class ZuvoSignals
{
    /// <summary>Closes every story dialog.</summary>
    public static ZuvoCloseAllStoryDialogSignal ZuvoCloseAllStoryDialog { get; private set; } = new();

    /// <summary>Fresh signals without listeners (tests, and a host that starts the game again).</summary>
    internal static void ResetStatics() => ZuvoCloseAllStoryDialog = new ZuvoCloseAllStoryDialogSignal();
}
