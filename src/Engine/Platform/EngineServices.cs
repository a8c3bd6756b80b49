namespace Gymnast.Engine;

/// <summary>Sets up the world's static services (console, settings, resources, input, random) when a world is made.</summary>
internal static class EngineServices
{
    private static PlatformServices? current;

    internal static void Init(World world)
    {
        EngineConsole.Reset(world.Options);
        Bind(world);
    }

    /// <summary>The services of the current world; a world made without <see cref="World.Reset"/> gets its own on first use.</summary>
    internal static PlatformServices Current => Of(World.Current);

    internal static PlatformServices Of(World world)
    {
        var s = current;
        return s is not null && ReferenceEquals(s.World, world) ? s : Bind(world);
    }

    private static PlatformServices Bind(World world)
    {
        var s = new PlatformServices(world);
        current = s;
        EngineConsole.UseLogFile(s.Folders.LogFile);
        return s;
    }
}
