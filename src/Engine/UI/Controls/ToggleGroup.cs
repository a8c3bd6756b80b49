namespace Gymnast.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/> is set it also keeps one on once any is.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>When true every toggle may be off; when false the toggle that is on cannot be switched off by itself.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>True when any toggle of the group is on.</summary>
    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    /// <summary>The toggles that are on, in joining order.</summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn).ToArray();

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle() => toggles.FirstOrDefault(t => t.IsOn);

    /// <summary>Switches every toggle off, even when the group must keep one on; with <paramref name="sendCallback"/> each one that changes raises its event.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool keep = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in toggles.ToArray()) t.Set(false, sendCallback);
        }
        finally { AllowSwitchOff = keep; }
    }

    /// <summary>Switches the other toggles off because <paramref name="toggle"/> came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        if (!toggles.Contains(toggle)) throw new ArgumentException($"toggle {toggle.Name} is not in group {Name}", nameof(toggle));
        foreach (var t in toggles.ToArray())
            if (t != toggle) t.Set(false, notify);
    }

    protected internal override void Start() => EnsureValidState();

    protected internal override void OnEnable()
    {
        if (Started) EnsureValidState();
    }

    /// <summary>Leaves at most one toggle on and, unless switching off is allowed, exactly one.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].IsOn = true;
        var first = GetFirstActiveToggle();
        if (first is null) return;
        foreach (var t in ActiveToggles())
            if (t != first) t.IsOn = false;
    }

    internal bool AnyOtherOn(Toggle except) => toggles.Any(t => t != except && t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);
}
