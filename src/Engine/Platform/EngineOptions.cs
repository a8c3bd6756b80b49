namespace Gymnast.Engine;

/// <summary>How the engine is set up for a run.</summary>
public sealed class EngineOptions
{
    /// <summary>No window, no sound device; rendering and audio do nothing.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Root folder of the persistent data, temporary cache and log; null means the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The product's name: the window's title, and the first word of the engine's own failure lines.</summary>
    public string ProductName { get; init; } = "Game";

    /// <summary>
    /// The folder, inside the user's data folder and inside the user's pictures folder, that holds the product's
    /// files when no <see cref="DataFolder"/> is given; the product's name unless set.
    /// </summary>
    public string FolderName
    {
        get => folderName ?? ProductName;
        init => folderName = value;
    }

    private readonly string? folderName;

    /// <summary>The name of the log file in the data folder.</summary>
    public string LogFileName { get; init; } = "engine.log";

    /// <summary>Folder holding the text assets (the "assets" folder beside the binaries by default).</summary>
    public string? AssetsFolder { get; init; }

    /// <summary>Build flavour: true in debug builds.</summary>
    public bool DebugBuild { get; init; }
#if DEBUG
        = true;
#endif

    /// <summary>
    /// Whether the developers' tools (debug overlay, panel, GM window, test shortcuts) are offered: never outside a
    /// debug build; in one, as asked, and asked for unless said otherwise. The game's executable asks only when its
    /// command line does, so the plain run is the game a child gets.
    /// </summary>
    public bool DebugTools
    {
        get => DebugBuild && (debugTools ?? true);
        init => debugTools = value;
    }

    private readonly bool? debugTools;

    /// <summary>Seed of the shared random source; null seeds from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Language reported as the system's; null reads it from the environment.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>The device's memory in megabytes as reported to the game; null reads what the machine has.</summary>
    public int? SystemMemorySize { get; init; }
}
