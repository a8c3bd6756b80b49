using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>The component on the application's modal canvas that owns the mask and reports taps on it.</summary>
public class ModalsCanvas : Behaviour, IModalsCanvas
{
    /// <summary>The full-screen mask object, set in the template.</summary>
    public SceneObject? mask;

    private EventTrigger? _maskEventTrigger;

    public event Action MaskClickEvent = static () => { };

    protected override void Awake()
    {
        _maskEventTrigger = mask?.GetComponent<EventTrigger>();
        _maskEventTrigger?.AddListener(EventTriggerType.PointerClick, _ => MaskClickEvent());
    }

    public void ShowMask() => mask?.SetActive(true);

    public void HideMask() => mask?.SetActive(false);
}
