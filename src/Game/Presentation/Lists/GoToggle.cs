/*
 * Flips its state on a click and then reports it through ToggleEvent; setting IsOn from code
 * changes the shown objects without raising the event.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>A clickable on/off switch that shows one object while on and another while off.</summary>
public class GoToggle : Behaviour
{
    public event Action<GoToggle> ToggleEvent = static _ => { };
    public SceneObject? selected;
    public SceneObject? unSelected;
    public bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            selected?.SetActive(value);
            unSelected?.SetActive(!value);
        }
    }

    protected override void Awake() => ClickHook.Attach(SceneObject, OnClick, _ => OnClick());

    /// <summary>
    /// Runs the setter on the field's own value so both objects match the preset state.
    /// </summary>
    protected override void Start() => IsOn = isOn;

    private void OnClick()
    {
        IsOn = !isOn;
        ToggleEvent(this);
    }
}
