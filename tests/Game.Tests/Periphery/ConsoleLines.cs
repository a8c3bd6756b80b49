using Gymnast.Engine;

namespace Gymnast.Game.Tests.Periphery;

/// <summary>Records the engine console's lines, plain log lines included, while it is alive. Make it after resetting the world, which clears the console's hooks.</summary>
internal sealed class ConsoleLines : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public ConsoleLines()
    {
        EngineConsole.Output = null;
        EngineConsole.Filter = LogLevel.Log;
        EngineConsole.LineLogged += Record;
    }

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose() => EngineConsole.LineLogged -= Record;

    private void Record(LogLevel level, string text) => Lines.Add((level, text));
}
