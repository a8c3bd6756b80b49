using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The game framework's bridge to the platform; here only the log that the platform shows as an error line.</summary>
public static class ZuvoNative
{
    /// <summary>Writes the message to the engine log as an error line.</summary>
    public static void Log(string message) => EngineConsole.Error(message);
}
