using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The engine's default logger: "tag: message" lines on the engine console.</summary>
public sealed class EngineConsoleLogger : IConsoleLogger
{
    public static readonly EngineConsoleLogger Default = new();

    public void Log(string tag, string message) => EngineConsole.Log($"{tag}: {message}");
    public void LogWarning(string tag, string message) => EngineConsole.Warning($"{tag}: {message}");
    public void LogError(string tag, string message) => EngineConsole.Error($"{tag}: {message}");
}
