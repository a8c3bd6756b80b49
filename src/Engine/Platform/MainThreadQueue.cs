namespace Gymnast.Engine;

/// <summary>Work posted from any thread and run on the main loop at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> queue = new();
    private List<Action> spare = new();

    /// <summary>Posts an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        lock (gate) queue.Add(action);
    }

    /// <summary>Number of actions waiting.</summary>
    public int Count { get { lock (gate) return queue.Count; } }

    internal void Drain()
    {
        List<Action> batch;
        lock (gate)
        {
            if (queue.Count == 0) return;
            batch = queue;
            queue = spare;
            spare = batch;
        }
        foreach (var a in batch)
        {
            try { a(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        batch.Clear();
    }
}
