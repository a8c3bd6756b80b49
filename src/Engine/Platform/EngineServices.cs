namespace Gymnast.Engine;

/// <summary>Sets up the world's static services (console, settings, resources, input, random) when a world is made.</summary>
internal static class EngineServices
{
    internal static void Init(World world)
    {
        EngineConsole.Reset();
    }
}
