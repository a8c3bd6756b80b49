namespace Gymnast.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    /// <summary>Run without a window: nothing is drawn and time is simulated.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the window is closed or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file the last frame is written to.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Folder of the database, settings and pictures; null uses the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Scene entered directly in place of the start-up scene; a scene of the game's scene table is entered after a normal start.</summary>
    public string? Scene { get; init; }

    /// <summary>File of scripted input played in place of the mouse and keyboard.</summary>
    public string? Script { get; init; }
    /// <summary>Base address of the game server to play against; null keeps the configured one (offline by default).</summary>
    public string? Server { get; init; }

    /// <summary>Seed of the game's random draws, so a run repeats itself; null draws them differently each run.</summary>
    public int? Seed { get; init; }

    /// <summary>Show the developers' tools (debug overlay, panel, GM window, shortcuts); only a debug build has them.</summary>
    public bool DebugTools { get; init; }
}
