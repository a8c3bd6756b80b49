namespace Gymnast.Core;

/// <summary>
/// Where the application core keeps its device-local values (the launch counter, the log-server address): the
/// engine's persistent settings of the running world, unless a test installs a store of its own.
/// </summary>
public static class DeviceSettings
{
    /// <summary>The launch counter's key: counted by the start-up chain, read by the session-start offer.</summary>
    public const string TimesLaunchedKey = "TimesLaunched";

    public static IKeyValueStore Store { get; set; } = new EngineKeyValueStore();

    public static void Reset() => Store = new EngineKeyValueStore();
}
