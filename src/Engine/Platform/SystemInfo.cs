namespace Gymnast.Engine;

/// <summary>Facts about the device's hardware.</summary>
public static class SystemInfo
{
    /// <summary>The device's memory in megabytes.</summary>
    public static int SystemMemorySize => EngineServices.Current.App.SystemMemorySize;
}
