namespace Gymnast.Engine;

/// <summary>A world's application facts and lifecycle flags, read through <see cref="Application"/>.</summary>
internal sealed class ApplicationState
{
    private readonly World world;

    internal ApplicationState(World world, DataFolders folders)
    {
        this.world = world;
        Folders = folders;
        Language = world.Options.Language ?? LocaleLanguage.Detect();
        SystemMemorySize = world.Options.SystemMemorySize ?? DetectMemory();
    }

    internal DataFolders Folders { get; }
    internal SystemLanguage Language { get; }
    internal int SystemMemorySize { get; }
    internal bool QuitRequested { get; private set; }
    internal bool IsQuitting { get; private set; }
    internal bool IsPaused { get; private set; }
    internal bool IsFocused { get; private set; } = true;
    internal Func<Uri, bool>? UrlOpener { get; set; }

    internal event Action<bool>? PauseChanged;
    internal event Action<bool>? FocusChanged;
    internal event Action? Quitting;

    internal void RequestQuit() => QuitRequested = true;

    internal void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        world.Broadcast(b => b.OnApplicationPause(paused));
        Raise(PauseChanged, paused);
    }

    internal void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        // Keys held while the window loses focus never see their release; let them go now.
        if (!focused) EngineServices.Of(world).Input.ReleaseAll();
        world.Broadcast(b => b.OnApplicationFocus(focused));
        Raise(FocusChanged, focused);
    }

    internal void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        QuitRequested = true;
        world.Broadcast(static b => b.OnApplicationQuit());
        try { Quitting?.Invoke(); }
        catch (Exception e) { EngineConsole.Exception(e); }
        try { EngineServices.Of(world).Settings.Save(); }
        catch (SettingsStorageException) { } // already logged by the store
    }

    private static void Raise(Action<bool>? handlers, bool value)
    {
        try { handlers?.Invoke(value); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    /// <summary>The memory the runtime may use, which is the machine's memory unless a container limits it.</summary>
    private static int DetectMemory() => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
