namespace Gymnast.Engine;

/// <summary>The per-world state behind the static facades of this folder and its neighbours (settings, input, random, screen).</summary>
internal sealed class PlatformServices
{
    internal PlatformServices(World world)
    {
        World = world;
        Folders = new DataFolders(world.Options);
        Settings = new SettingsStore(Folders.SettingsFile);
        Input = new InputState(world);
        Random = new SharedRandom(world.Options.RandomSeed ?? Environment.TickCount);
        App = new ApplicationState(world, Folders);
        Screen = new ScreenState();
    }

    internal World World { get; }
    internal DataFolders Folders { get; }
    internal SettingsStore Settings { get; }
    internal InputState Input { get; }
    internal SharedRandom Random { get; }
    internal ApplicationState App { get; }
    internal ScreenState Screen { get; }
}
