using System.Collections;

namespace Gymnast.Engine;

/// <summary>
/// The legacy clip player: clips added by name, each with its own <see cref="AnimationState"/>; playing one stops the
/// others of its layer. Advances in <see cref="Behaviour.Update"/> by scaled time and poses the objects below its own.
/// </summary>
public sealed class Animation : Behaviour, IEnumerable<AnimationState>
{
    private readonly List<AnimationState> states = new();
    private readonly TransformBindings bindings = new();
    private readonly List<AnimationEvent> passed = new();
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimationState[] order = Array.Empty<AnimationState>();
    private bool walking;
    private AnimationClip? clip;

    /// <summary>The default clip (played by <see cref="Play()"/>); setting it also adds it under its own name when no clip has that name.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && this[value.Name] is null) AddClip(value, value.Name);
        }
    }

    /// <summary>Play the default clip when the component starts (and when it is enabled again).</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Wrap mode for states and clips that leave theirs at <see cref="WrapMode.Default"/>.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var s in states) if (s.Enabled) return true;
            return false;
        }
    }

    /// <summary>The state of the clip added under <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            foreach (var s in states) if (s.Name == name) return s;
            return null;
        }
    }

    /// <summary>Adds a clip under a name, replacing a clip of the same name.</summary>
    public void AddClip(AnimationClip newClip, string name)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        ArgumentNullException.ThrowIfNull(name);
        var state = new AnimationState(name, newClip);
        int i = states.FindIndex(s => s.Name == name);
        if (i >= 0) states[i] = state;
        else states.Add(state);
        MakeRoomForEveryClip();
    }

    /// <summary>
    /// Makes room for the transforms of every clip's curves and for the play order now, as the clips come in, so the
    /// first frame a clip plays (a camera path kept switched off for its turn, say) allocates nothing.
    /// </summary>
    private void MakeRoomForEveryClip()
    {
        int curves = 0;
        foreach (var s in states) curves += s.Clip.Curves.Count;
        bindings.Reserve(curves);
        if (order.Length < states.Count && !walking) order = new AnimationState[Math.Max(states.Count, 4)];
    }

    /// <summary>Removes the clip added under a name.</summary>
    public void RemoveClip(string name) => states.RemoveAll(s => s.Name == name);

    /// <summary>The clip added under a name, or null.</summary>
    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Number of clips added.</summary>
    public int GetClipCount() => states.Count;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>
    /// Plays a clip by name from its current time (0 unless it was set or the clip is mid-way), stopping the other
    /// states of its layer; false when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null) return false;
        foreach (var s in states)
            if (s != state && s.Layer == state.Layer && s.Enabled) StopState(s);
        if (!state.Enabled)
        {
            state.Enabled = true;
            state.JustStarted = true;
        }
        return true;
    }

    /// <summary>True while the named state plays.</summary>
    public bool IsStatePlaying(string name) => this[name]?.Enabled == true;

    /// <summary>Stops every state and rewinds it.</summary>
    public void Stop()
    {
        foreach (var s in states) StopState(s);
    }

    /// <summary>Stops the named state and rewinds it.</summary>
    public void Stop(string name)
    {
        if (this[name] is { } s) StopState(s);
    }

    /// <summary>Puts every state back to time 0.</summary>
    public void Rewind()
    {
        foreach (var s in states) s.Time = 0;
    }

    /// <summary>Puts the named state back to time 0.</summary>
    public void Rewind(string name)
    {
        if (this[name] is { } s) s.Time = 0;
    }

    /// <summary>Poses the objects at the current times of the playing states at once, without advancing or firing events.</summary>
    public void Sample()
    {
        int n = Order();
        for (int i = 0; i < n; i++)
            if (order[i] is { Enabled: true } s) s.Clip.Apply(Transform, ClipTime.Wrap(s.RawTime, s.Length, ModeOf(s)), bindings);
    }

    /// <summary>Forgets the transforms found for the curves (after the object tree below was rebuilt).</summary>
    public void Rebind() => bindings.Clear();

    protected internal override void Start()
    {
        if (PlayAutomatically && !IsPlaying) Play();
    }

    protected internal override void OnEnable()
    {
        if (Started && PlayAutomatically && !IsPlaying) Play();
    }

    protected internal override void Update() => Advance(Gymnast.Engine.Time.DeltaTime);

    internal void Advance(float deltaTime)
    {
        int n = Order();
        var snapshot = order;
        walking = true;
        try
        {
            for (int i = 0; i < n; i++)
                if (snapshot[i].Enabled) Step(snapshot[i], deltaTime);
        }
        finally { walking = false; }
    }

    private void Step(AnimationState s, float deltaTime)
    {
        var mode = ModeOf(s);
        double from = s.RawTime;
        double to = from + (double)deltaTime * s.Speed;
        float length = s.Length;
        bool finished = false;
        if (mode == WrapMode.Once && (s.Speed >= 0 ? to >= length : to <= 0))
        {
            to = s.Speed >= 0 ? length : 0;
            finished = true;
        }
        passed.Clear();
        ClipTime.CollectEvents(s.Clip, from, to, s.JustStarted, mode, passed);
        s.JustStarted = false;
        s.Clip.Apply(Transform, ClipTime.Wrap(to, length, mode), bindings);
        if (finished)
        {
            s.Enabled = false;
            s.RawTime = 0;
        }
        else s.RawTime = to;
        if (passed.Count == 0) return;
        // A receiver may play this animation on meanwhile: the events go out from a list of their own.
        var events = AnimationEventDispatch.Rent();
        events.AddRange(passed);
        AnimationEventDispatch.Send(SceneObject, events, s.Clip, s.Name, warned);
        AnimationEventDispatch.Return(events);
    }

    private WrapMode ModeOf(AnimationState s)
    {
        if (s.WrapMode != WrapMode.Default) return s.WrapMode;
        if (s.Clip.WrapMode != WrapMode.Default) return s.Clip.WrapMode;
        return WrapMode != WrapMode.Default ? WrapMode : WrapMode.Once;
    }

    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.RawTime = 0;
    }

    // The states in layer order, into a buffer of their own; event receivers may change the states meanwhile, so a
    // call made while the buffer is being walked gets a fresh one.
    private int Order()
    {
        var buffer = order.Length >= states.Count && !walking ? order : new AnimationState[Math.Max(states.Count, 4)];
        int n = 0;
        foreach (var s in states)
        {
            int i = n++;
            while (i > 0 && buffer[i - 1].Layer > s.Layer)
            {
                buffer[i] = buffer[i - 1];
                i--;
            }
            buffer[i] = s;
        }
        order = buffer;
        return n;
    }

    public IEnumerator<AnimationState> GetEnumerator() => states.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
