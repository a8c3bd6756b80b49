namespace Gymnast.Core;

/// <summary>
/// Where the application core keeps its device-local values (the launch counter, the log-server address).
/// The executable installs the engine's persistent store; tests install their own.
/// </summary>
public static class DeviceSettings
{
    public static IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    public static void Reset() => Store = new MemoryKeyValueStore();
}
