using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>Attaches itself to its object's button (or pointer trigger); its handlers are left empty, so it plays nothing.</summary>
public class ButtonClickSound : Behaviour, IView
{
#pragma warning disable IDE1006
    public Context? context { get; set; }
    public bool requiresContext { get; set; } = true;
    public bool registeredWithContext { get; set; }
    public bool autoRegisterWithContext => true;
    public bool enabled => Enabled;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        ViewRegistration.Register(this);
        ClickHook.Attach(SceneObject, OnClickButton, OnClickTrigger);
    }

    public void OnClickButton() => DoOnClick();

    public void OnClickTrigger(PointerEventData data) => DoOnClick();

    public void DoOnClick() { }
}
