namespace Gymnast.Engine.Tests.Logging;

/// <summary>Records the console lines of the current world; make it after the world.</summary>
public sealed class LogCapture
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture() => EngineConsole.LineLogged += (level, text) => { lock (Lines) Lines.Add((level, text)); };

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);
}
