using Gymnast.Bench;

/// <summary>
/// The runtime's start-up hook (the type name and place the runtime looks for), for the start-up benchmark's child:
/// the game's own executable, started with this assembly in DOTNET_STARTUP_HOOKS. The hook runs before the game's
/// Main and plays the game's run in its place, with the probe watching.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => Environment.Exit(StartupChild.RunGame());
}
