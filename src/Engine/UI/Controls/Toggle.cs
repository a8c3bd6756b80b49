namespace Gymnast.Engine.UI;

/// <summary>A control with an on/off value that a tap flips; inside a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    /// <summary>Raised with the new value whenever it changes (not for <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The value; inside a group that must keep one toggle on, the last one on cannot be switched off.</summary>
    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>The graphic shown while on (the checkmark).</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            if (graphic is { } old) old.ShownAlpha = 1f;
            graphic = value;
            ShowValue();
        }
    }

    /// <summary>The group this toggle belongs to; joining a group while on switches the group's other toggles off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn) group.NotifyToggleOn(this, notify: true);
            }
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        bool grouped = group is not null && group.IsActiveAndEnabled && IsActiveAndEnabled;
        if (!value && grouped && !group!.AllowSwitchOff && !group.AnyOtherOn(this)) return;
        isOn = value;
        if (value && grouped) group!.NotifyToggleOn(this, notify);
        ShowValue();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
        if (group is not null)
        {
            group.Register(this);
            if (isOn && group.IsActiveAndEnabled) group.NotifyToggleOn(this, notify: true);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void ShowValue()
    {
        if (graphic is not null) graphic.ShownAlpha = isOn ? 1f : 0f;
    }
}
