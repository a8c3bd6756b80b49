namespace Gymnast.Engine;

/// <summary>Destroys requested during a frame, carried out at the frame's end (or after a delay in scaled time).</summary>
internal sealed class DestroyQueue
{
    private readonly List<(EngineObject Obj, double At)> delayed = new();
    private List<EngineObject> due = new();
    private List<EngineObject> running = new();

    internal void Schedule(EngineObject obj, double now, float delay)
    {
        if (delay > 0) { delayed.Add((obj, now + delay)); return; }
        if (obj.DestroyScheduled) return;
        obj.DestroyScheduled = true;
        due.Add(obj);
    }

    /// <summary>Destroys everything due by <paramref name="now"/>, including what the destroy callbacks ask for.</summary>
    internal void Run(double now, Action<EngineObject> destroyNow)
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].At > now) continue;
            var obj = delayed[i].Obj;
            delayed.RemoveAt(i);
            if (!obj.DestroyScheduled) { obj.DestroyScheduled = true; due.Add(obj); }
        }
        while (due.Count > 0)
        {
            (due, running) = (running, due);
            foreach (var o in running)
            {
                o.DestroyScheduled = false;
                destroyNow(o);
            }
            running.Clear();
        }
    }
}
