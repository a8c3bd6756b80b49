using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The game framework's bridge to the platform; here the log that the platform shows as an error line and the platform's language text.</summary>
public static class ZuvoNative
{
    /// <summary>Writes the message to the engine log as an error line.</summary>
    public static void Log(string message) => EngineConsole.Error(message);

    /// <summary>The platform's language text ("en_US"); a desktop has no such text and answers an empty one.</summary>
    public static string GetCurrentLanguage() => "";
}
