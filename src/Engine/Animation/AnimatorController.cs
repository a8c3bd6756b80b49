namespace Gymnast.Engine;

/// <summary>A state machine of one layer, built in code: named states with clips, parameters and transitions between states.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorTransition> transitions = new();
    private string? defaultState;

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    /// <summary>The transitions in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state entered when the controller starts; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value;
    }

    /// <summary>Adds a state, or returns the existing one of that name with its clip replaced.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindState(name) is { } existing)
        {
            existing.Clip = clip;
            return existing;
        }
        var state = new AnimatorState(name, clip);
        states.Add(state);
        return state;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Adds a parameter, or returns the existing one of that name and type.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var p in parameters)
        {
            if (p.Name != name) continue;
            if (p.Type != type) throw new ArgumentException($"parameter '{name}' already exists as a {p.Type}", nameof(type));
            return p;
        }
        var parameter = new AnimatorControllerParameter(name, type);
        parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Adds a transition from a state (null: from any state) to another.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        ArgumentNullException.ThrowIfNull(to);
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Each clip once, in the order of the states.</summary>
    public override IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var list = new List<AnimationClip>();
            foreach (var s in states)
                if (s.Clip is not null && !list.Contains(s.Clip)) list.Add(s.Clip);
            return list;
        }
    }

    internal override AnimatorController Definition => this;

    internal override AnimationClip? Resolve(AnimationClip? original) => original;
}
