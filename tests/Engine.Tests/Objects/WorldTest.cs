namespace Gymnast.Engine.Tests;

/// <summary>A fresh world on a hand-driven clock for each test, with the console captured instead of printed.</summary>
public abstract class WorldTest : IDisposable
{
    protected readonly ManualClock Clock = new();
    protected readonly World World;
    protected readonly List<(LogLevel Level, string Text)> Logged = new();

    protected WorldTest()
    {
        World = World.Reset(Clock);
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, text) => Logged.Add((level, text));
    }

    /// <summary>Runs frames of <paramref name="seconds"/> each on the manual clock.</summary>
    protected void Frames(int count, double seconds = 0.1) => World.StepFrames(count, seconds);

    protected IEnumerable<string> Errors => Logged.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text);

    /// <summary>Clean-up of what a test class made besides the world.</summary>
    protected virtual void OnDispose() { }

    public void Dispose()
    {
        OnDispose();
        EngineConsole.Output = Console.Error;
        GC.SuppressFinalize(this);
    }
}
