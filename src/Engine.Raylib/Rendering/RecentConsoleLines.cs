namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The last few lines of the engine console, kept for the on-screen console. Lines may be logged from any thread;
/// multi-line messages (stack traces) keep only their first line so one exception does not fill the screen.
/// </summary>
public sealed class RecentConsoleLines : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<(LogLevel Level, string Text)> lines = new();
    private readonly int capacity;
    private bool attached;

    public RecentConsoleLines(int capacity = 12)
    {
        if (capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity), "capacity must be positive");
        this.capacity = capacity;
    }

    /// <summary>Starts listening to the engine console. Call after the world is made: a new world drops all listeners.</summary>
    public RecentConsoleLines Attach()
    {
        if (!attached) EngineConsole.LineLogged += Add;
        attached = true;
        return this;
    }

    /// <summary>Adds one line (what the console hook calls).</summary>
    public void Add(LogLevel level, string message)
    {
        var text = message;
        int cut = text.IndexOfAny(['\r', '\n']);
        if (cut >= 0) text = text[..cut];
        lock (gate)
        {
            lines.Enqueue((level, text));
            while (lines.Count > capacity) lines.Dequeue();
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public (LogLevel Level, string Text)[] Snapshot()
    {
        lock (gate) return lines.ToArray();
    }

    public void Dispose()
    {
        if (attached) EngineConsole.LineLogged -= Add;
        attached = false;
    }
}
