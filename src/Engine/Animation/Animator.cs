namespace Gymnast.Engine;

/// <summary>
/// Plays the states of a controller on the objects below its own: a state at a normalised time, cross-fades, a speed,
/// parameters and the controller's transitions, and clip events. One layer (0). Advances in <see cref="Behaviour.Update"/>
/// by scaled time; a state started by <see cref="Play"/> takes its pose at the next update (or at once with <c>Update(0)</c>).
/// Every value the animator has driven remembers what it was before the animator first wrote it, and a state that
/// does not drive it puts it back (blending it back during a cross-fade into that state), unless the state's
/// <see cref="AnimatorState.WriteDefaultValues"/> is off, which leaves such values where the last state put them.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly AnimatorParameters parameters = new();
    private readonly TransformBindings bindings = new();
    private readonly PoseBuffer fromPose = new();
    private readonly PoseBuffer toPose = new();
    private readonly PoseBuffer restPose = new();
    private readonly PoseBuffer captureKeys = new();
    private readonly PoseBuffer[] frozenPoses = [new(), new()];
    private int frozenTurn;
    private readonly WrittenDefaults written = new();
    private readonly List<AnimationEvent> passed = new();
    private readonly HashSet<string> warnedEvents = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedMessages = new(StringComparer.Ordinal);
    private RuntimeAnimatorController? controller;
    private AnimatorController? definition;
    private AnimatorPlayback? current;
    private AnimatorPlayback? next;
    // Each state change lets a playback go; it is kept for the next change, so a character that changes clip all the
    // time makes no garbage.
    private AnimatorPlayback? spare;
    private PoseBuffer? frozenSource;
    private float transitionDuration;
    private float transitionElapsed;

    /// <summary>The controller run; setting it starts its default state with fresh parameters.</summary>
    public RuntimeAnimatorController? Controller
    {
        get => IsAlive(controller) ? controller : null;
        set
        {
            controller = value;
            Restart();
        }
    }

    /// <summary>Playback speed of every state and blend; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Kept for callers that set it; this engine animates off screen too.</summary>
    public AnimatorCullingMode CullingMode { get; set; }

    /// <summary>True while a controller with states is installed.</summary>
    public bool HasController => Definition() is { States.Count: > 0 };

    /// <summary>
    /// Switches to a state at once, at a fraction of its length (its start when left out; a state that already plays
    /// then simply goes on). Ends any blend. An unknown state is logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (FindState(stateName, layer) is not { } state) return;
        if (float.IsNegativeInfinity(normalizedTime) && current?.State == state && next is null) return;
        float t = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        Jump(state, t * NormalizingLength(state));
    }

    /// <summary>As <see cref="Play"/>, with the starting time in seconds.</summary>
    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = float.NegativeInfinity)
    {
        if (FindState(stateName, layer) is not { } state) return;
        if (float.IsNegativeInfinity(fixedTime) && current?.State == state && next is null) return;
        Jump(state, float.IsFinite(fixedTime) ? fixedTime : 0f);
    }

    /// <summary>
    /// Blends into a state over a fraction of the current state's length (the new state's length when nothing plays yet),
    /// starting it at a fraction of its own length (0 when left out). Cross-fading with no offset into the state that
    /// already plays, or is already being blended into, does nothing.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (FindState(stateName, layer) is not { } state) return;
        if (float.IsNegativeInfinity(normalizedTimeOffset) && (next is null ? current?.State == state : next.State == state)) return;
        float sourceLength = NormalizingLength((next ?? current)?.State ?? state);
        float offset = float.IsFinite(normalizedTimeOffset) ? normalizedTimeOffset : 0f;
        BeginTransition(state, offset * NormalizingLength(state), normalizedTransitionDuration * sourceLength);
    }

    /// <summary>As <see cref="CrossFade"/>, with the blend length and starting time in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (FindState(stateName, layer) is not { } state) return;
        BeginTransition(state, float.IsFinite(fixedTimeOffset) ? fixedTimeOffset : 0f, fixedTransitionDuration);
    }

    /// <summary>The state playing (the source while blending).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => layer == 0 && current is not null ? Info(current) : default;

    /// <summary>The state being blended into, or an empty info when not blending.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => layer == 0 && next is not null ? Info(next) : default;

    /// <summary>True while blending between two states.</summary>
    public bool IsInTransition(int layer) => layer == 0 && next is not null;

    /// <summary>Progress of the current blend (all zero when not blending).</summary>
    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer)
    {
        if (layer != 0 || next is null) return default;
        float progress = transitionDuration > 0 ? Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f) : 1f;
        return new AnimatorTransitionInfo(progress, transitionDuration, current?.State.Name ?? "", next.State.Name);
    }

    /// <summary>True when the controller has a state of that name.</summary>
    public bool HasState(int layer, string stateName) => layer is 0 or -1 && Definition()?.FindState(stateName) is not null;

    public void SetFloat(string name, float value) => parameters.Set(name, AnimatorControllerParameterType.Float, value);
    public float GetFloat(string name) => parameters.Get(name, AnimatorControllerParameterType.Float);
    public void SetInteger(string name, int value) => parameters.Set(name, AnimatorControllerParameterType.Int, value);
    public int GetInteger(string name) => (int)parameters.Get(name, AnimatorControllerParameterType.Int);
    public void SetBool(string name, bool value) => parameters.Set(name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => parameters.Get(name, AnimatorControllerParameterType.Bool) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => parameters.Set(name, AnimatorControllerParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => parameters.Set(name, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>Forgets the transforms found for the curves and starts the default state again.</summary>
    public void Rebind()
    {
        bindings.Clear();
        EnterDefault();
    }

    protected internal override void Update() => Update(Gymnast.Engine.Time.DeltaTime);

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), takes transitions and writes the pose; 0 just writes the pose.</summary>
    public void Update(float deltaTime)
    {
        if (Definition() is null) return;
        if (current is null) EnterDefault();
        if (current is null) return;

        float step = deltaTime * Speed;
        var source = current;
        var target = next;
        // An event handler may change state and so restart a playback that is let go: the states are taken first.
        var sourceState = source.State;
        var targetState = target?.State;
        double before = NormalizedTime(source);
        bool fresh = source.JustStarted;
        // A state restarted by a blend into itself reports its events once, from the new playback.
        var sourceEvents = Advance(source, step, fire: target is null || target.State != source.State);
        var targetEvents = target is null ? null : Advance(target, step, fire: true);
        if (target is not null)
        {
            transitionElapsed += Math.Abs(step);
            if (transitionElapsed >= transitionDuration) FinishTransition();
        }
        else TryTransitions(before, NormalizedTime(source), fresh);

        WritePose();
        Send(sourceState, sourceEvents);
        if (targetState is not null) Send(targetState, targetEvents);
    }

    private void Send(AnimatorState state, List<AnimationEvent>? events)
    {
        if (events is null) return;
        if (Resolve(state.Clip) is { } clip) AnimationEventDispatch.Send(SceneObject, events, clip, state.Name, warnedEvents);
        AnimationEventDispatch.Return(events);
    }

    private AnimatorPlayback NewPlayback(AnimatorState state, double time)
    {
        var p = spare;
        spare = null;
        if (p is null) return new AnimatorPlayback(state, time);
        p.Restart(state, time);
        return p;
    }

    private void LetGo(AnimatorPlayback? p)
    {
        if (p is not null) spare = p;
    }

    /// <summary>Moves the playback on; the events it passed, in a list of the dispatch's to hand back once sent.</summary>
    private List<AnimationEvent>? Advance(AnimatorPlayback p, float step, bool fire)
    {
        double from = p.Time;
        double to = from + (double)step * p.State.Speed;
        List<AnimationEvent>? fired = null;
        var clip = Resolve(p.State.Clip);
        if (fire && clip is not null)
        {
            passed.Clear();
            ClipTime.CollectEvents(clip, from, to, p.JustStarted, ModeOf(clip), passed);
            if (passed.Count > 0)
            {
                fired = AnimationEventDispatch.Rent();
                fired.AddRange(passed);
            }
        }
        p.Time = to;
        p.JustStarted = false;
        return fired;
    }

    private void TryTransitions(double prev, double now, bool fresh)
    {
        var def = Definition();
        if (def is null || current is null) return;
        var transitions = def.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null) continue;
            if (!t.CanTransitionToSelf && t.To == current.State.Name) continue;
            if (TryTake(def, t, prev, now, fresh)) return;
        }
        for (int i = 0; i < transitions.Count; i++)
            if (transitions[i].From == current.State.Name && TryTake(def, transitions[i], prev, now, fresh)) return;
    }

    private bool TryTake(AnimatorController def, AnimatorTransition t, double prev, double now, bool fresh)
    {
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime && !PassedExitTime(t.ExitTime, prev, now, fresh)) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        var target = def.FindState(t.To);
        if (target is null)
        {
            WarnOnce($"animator '{Name}': transition to unknown state '{t.To}'");
            return false;
        }
        foreach (var c in t.Conditions) parameters.ClearTrigger(c.Parameter);
        float duration = t.FixedDuration ? t.Duration : t.Duration * NormalizingLength(current!.State);
        BeginTransition(target, t.Offset * NormalizingLength(target), duration);
        return true;
    }

    private static bool PassedExitTime(float exit, double prev, double now, bool fresh)
    {
        if (now < prev) return false;
        if (exit >= 1f || exit < 0f) return (prev < exit || (fresh && prev == exit)) && exit <= now;
        // Below 1 the exit comes round on every pass.
        if (Math.Floor(now - exit) > Math.Floor(prev - exit)) return true;
        return fresh && prev - Math.Floor(prev) == exit;
    }

    private bool Holds(AnimatorCondition c)
    {
        if (!parameters.TryGet(c.Parameter, out var type, out var v)) return false;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f && type != AnimatorControllerParameterType.Trigger,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private void Jump(AnimatorState state, double time)
    {
        var dropped = current;
        LetGo(next);
        next = null;
        current = NewPlayback(state, time);
        LetGo(dropped);
        frozenSource = null;
        restPose.Clear();
    }

    private void BeginTransition(AnimatorState state, double startTime, float duration)
    {
        if (current is null || !(duration > 0f))
        {
            Jump(state, startTime);
            return;
        }
        // Leaving a blend half-way, or restarting the state that plays, blends from the pose as it stands.
        if (next is not null || current.State == state) frozenSource = CapturePose();
        if (next is not null)
        {
            LetGo(current);
            current = next;
        }
        next = NewPlayback(state, startTime);
        transitionDuration = duration;
        transitionElapsed = 0f;
        restPose.Clear();
    }

    private void FinishTransition()
    {
        var done = current;
        current = next;
        next = null;
        LetGo(done);
        frozenSource = null;
        restPose.Clear();
    }

    // Capturing a pose happens at each blend that starts from one under way (a character's every next step does),
    // so it fills kept buffers: the keys, and two poses in turn, the new one read from the one frozen before.
    private PoseBuffer CapturePose()
    {
        var keys = captureKeys;
        keys.Clear();
        frozenSource?.AddKeysTo(keys);
        Sample(current, keys);
        Sample(next, keys);
        // Values on their way back to their defaults are part of the pose as it stands too.
        written.AddKeysTo(keys);
        frozenTurn ^= 1;
        var captured = frozenPoses[frozenTurn];
        captured.Clear();
        captured.Capture(keys);
        return captured;
    }

    private void WritePose()
    {
        if (current is null) return;
        written.BeginWrite();
        bool sourceDefaults = current.State.WriteDefaultValues;
        if (next is null)
        {
            var clip = Resolve(current.State.Clip);
            clip?.Apply(Transform, ClipTime.Wrap(current.Time, clip.Length, ModeOf(clip)), bindings, written);
            if (sourceDefaults) written.WriteUndriven(1f, true, true, restPose);
            return;
        }
        PoseBuffer source;
        if (frozenSource is not null) source = frozenSource;
        else
        {
            fromPose.Clear();
            Sample(current, fromPose);
            source = fromPose;
        }
        toPose.Clear();
        Sample(next, toPose);
        float w = transitionDuration > 0 ? Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f) : 1f;
        bool targetDefaults = next.State.WriteDefaultValues;
        PoseBuffer.WriteBlend(source, toPose, w, restPose, written, sourceDefaults, targetDefaults);
        if (sourceDefaults || targetDefaults) written.WriteUndriven(w, sourceDefaults, targetDefaults, restPose);
    }

    private void Sample(AnimatorPlayback? p, PoseBuffer into)
    {
        if (p is null || Resolve(p.State.Clip) is not { } clip) return;
        into.Sample(clip, ClipTime.Wrap(p.Time, clip.Length, ModeOf(clip)), Transform, bindings);
    }

    private AnimatorStateInfo Info(AnimatorPlayback p)
    {
        var clip = Resolve(p.State.Clip);
        return new AnimatorStateInfo(p.State.Name, (float)NormalizedTime(p), clip?.Length ?? 0f, p.State.Speed, clip?.IsLooping ?? false, p.State.Tag);
    }

    private double NormalizedTime(AnimatorPlayback p) => p.Time / NormalizingLength(p.State);

    // Empty and zero-length states count as one second long, so exit times and normalised times stay meaningful.
    private float NormalizingLength(AnimatorState state) => Resolve(state.Clip) is { Length: > 0f } clip ? clip.Length : 1f;

    // Non-repeating clips hold their last pose while the state goes on.
    private static WrapMode ModeOf(AnimationClip clip) => clip.IsLooping ? clip.WrapMode : WrapMode.ClampForever;

    private AnimationClip? Resolve(AnimationClip? original) => Controller is { } c ? c.Resolve(original) : original;

    private AnimatorController? Definition()
    {
        var def = Controller?.Definition;
        if (def != definition) Restart();
        return definition;
    }

    private void Restart()
    {
        definition = Controller?.Definition;
        parameters.Reset(definition, Name);
        bindings.Clear();
        LetGo(current);
        current = null;
        MakeRoomForEveryState();
        EnterDefault();
    }

    /// <summary>
    /// Makes room for the values of every state's curves now, as the controller comes in, so the first time a state
    /// plays (an idle's occasional variation, say) its frame allocates nothing.
    /// </summary>
    private void MakeRoomForEveryState()
    {
        if (definition is null) return;
        int values = 0;
        var states = definition.States;
        for (int s = 0; s < states.Count; s++)
            if (Resolve(states[s].Clip) is { } clip) values += clip.Curves.Count;
        bindings.Reserve(values);
        written.Reserve(values);
        fromPose.Reserve(values);
        toPose.Reserve(values);
        restPose.Reserve(values);
        captureKeys.Reserve(values);
        foreach (var pose in frozenPoses) pose.Reserve(values);
    }

    private void EnterDefault()
    {
        LetGo(next);
        next = null;
        frozenSource = null;
        restPose.Clear();
        var def = definition;
        var dropped = current;
        current = def?.DefaultState is { } name && def.FindState(name) is { } state ? NewPlayback(state, 0) : null;
        LetGo(dropped);
    }

    private AnimatorState? FindState(string stateName, int layer)
    {
        if (layer is not (0 or -1))
        {
            WarnOnce($"animator '{Name}': only layer 0 exists, layer {layer} ignored");
            return null;
        }
        var def = Definition();
        if (def is null)
        {
            WarnOnce($"animator '{Name}' has no controller; cannot play '{stateName}'");
            return null;
        }
        var state = def.FindState(stateName);
        if (state is null) WarnOnce($"animator '{Name}': state '{stateName}' not found");
        return state;
    }

    private void WarnOnce(string message)
    {
        if (warnedMessages.Add(message)) EngineConsole.Warning(message);
    }
}
