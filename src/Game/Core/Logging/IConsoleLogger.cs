namespace Gymnast.Core;

/// <summary>The engine's logger with a tag and a message, as commands and services receive it.</summary>
public interface IConsoleLogger
{
    void Log(string tag, string message);
    void LogWarning(string tag, string message);
    void LogError(string tag, string message);
}
