namespace Gymnast.Engine;

/// <summary>A keyframed animation of transforms below an object, with events at clip times.</summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<TransformCurve> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;

    public AnimationClip(string name = "")
    {
        Name = name;
    }

    /// <summary>Seconds of one pass; the last key or event unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            float max = 0f;
            foreach (var c in curves) max = Math.Max(max, c.Duration);
            foreach (var e in events) max = Math.Max(max, e.Time);
            return max;
        }
        set => length = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "clip length must be a finite number of seconds, at least 0");
    }

    /// <summary>How the clip ends when its player does not say otherwise.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    /// <summary>True for clips that repeat (loop or ping-pong).</summary>
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The curves of the clip.</summary>
    public IReadOnlyList<TransformCurve> Curves => curves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The curve of a value at a path, made empty when the clip has none yet.</summary>
    public TransformCurve SetCurve(string path, TransformProperty property)
    {
        path ??= "";
        foreach (var c in curves)
            if (c.Path == path && c.Property == property) return c;
        var curve = new TransformCurve(path, property);
        curves.Add(curve);
        return curve;
    }

    /// <summary>Adds an event; events at the same time keep the order they were added in.</summary>
    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (!float.IsFinite(animationEvent.Time)) throw new ArgumentOutOfRangeException(nameof(animationEvent), "event time must be finite");
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > animationEvent.Time) i--;
        events.Insert(i, animationEvent);
    }

    /// <summary>Removes every curve.</summary>
    public void ClearCurves() => curves.Clear();

    /// <summary>Puts the objects below <paramref name="root"/> into the clip's pose at <paramref name="time"/> seconds (clamped to the keys).</summary>
    public void SampleAnimation(SceneObject root, float time) => Apply(root.Transform, time, null);

    /// <summary>Writes the clip's pose, marking each value it drives in <paramref name="written"/> first when given.</summary>
    internal void Apply(Transform root, float time, TransformBindings? bindings, WrittenDefaults? written = null)
    {
        foreach (var c in curves)
        {
            var target = bindings is null ? TransformBindings.Find(root, c.Path) : bindings.Resolve(root, c.Path);
            if (target is null || c.Keys.Count == 0) continue;
            written?.Mark(target, c.Property);
            PoseBuffer.Write(target, c.Property, c.Evaluate(time));
        }
    }
}
