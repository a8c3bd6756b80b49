using Gymnast.Engine;

namespace Gymnast.Tweening;

/// <summary>The running tweens of one world, moved on by that world's clock. Main thread only.</summary>
internal sealed class TweenSet
{
    private readonly List<TweenHandle> _running = new();
    private readonly Dictionary<int, TweenHandle> _byId = new();

    public TweenSet(World world)
    {
        World = world;
        Clock = world.Time;
    }

    /// <summary>The world whose objects the tweens animate.</summary>
    public World World { get; }

    /// <summary>The clock the tweens run on.</summary>
    public FrameTime Clock { get; }

    public int Count => _byId.Count;

    public IReadOnlyList<TweenHandle> Running => _running;

    public TweenHandle? Find(int id) => _byId.TryGetValue(id, out var t) ? t : null;

    public void Add(TweenHandle handle)
    {
        _running.Add(handle);
        _byId[handle.Id] = handle;
    }

    public void Forget(TweenHandle t)
    {
        t.Cancel();
        _byId.Remove(t.Id);
    }

    public void CancelAll()
    {
        foreach (var t in _running) t.Cancel();
        _running.Clear();
        _byId.Clear();
    }

    /// <summary>Moves every tween on by the clock's last frame; a tween started in this frame waits for the next.</summary>
    public void Step()
    {
        int frame = Clock.FrameCount;
        float scaled = Clock.DeltaTime, unscaled = Clock.UnscaledDeltaTime;
        int n = _running.Count;
        bool anyEnded = false;
        for (int i = 0; i < n && i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Finished) { anyEnded = true; continue; }
            if (t.StartFrame == frame) continue;
            var complete = t.Step(scaled, unscaled, out bool ended);
            if (!ended) continue;
            anyEnded = true;
            _byId.Remove(t.Id);
            complete?.Invoke();
        }
        if (anyEnded) _running.RemoveAll(static t => t.Finished);
    }
}
