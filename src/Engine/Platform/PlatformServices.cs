namespace Gymnast.Engine;

/// <summary>The per-world state behind the static facades of this folder and its neighbours (settings, input, random, screen).</summary>
internal sealed class PlatformServices
{
    private const int SeedSequenceSalt = 0x5EED_0F5;

    internal PlatformServices(World world)
    {
        World = world;
        Folders = new DataFolders(world.Options);
        Settings = new SettingsStore(Folders.SettingsFile);
        Input = new InputState(world);
        Random = new SharedRandom(world.Options.RandomSeed ?? Environment.TickCount);
        // A seeded run also draws its fresh seeds from a sequence of its own, so a caller that restarts the shared
        // sequence gets the same restarts every run, however many draws other callers made in between.
        Seeds = world.Options.RandomSeed is { } seed ? new SharedRandom(unchecked(seed ^ SeedSequenceSalt)) : null;
        App = new ApplicationState(world, Folders);
        Screen = new ScreenState();
    }

    internal World World { get; }
    internal DataFolders Folders { get; }
    internal SettingsStore Settings { get; }
    internal InputState Input { get; }
    internal SharedRandom Random { get; }
    internal SharedRandom? Seeds { get; }
    internal ApplicationState App { get; }
    internal ScreenState Screen { get; }
}
