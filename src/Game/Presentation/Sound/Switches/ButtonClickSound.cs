using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>Attaches itself to its object's button (or pointer trigger); its handlers are left empty, so it plays nothing.</summary>
public class ButtonClickSound : ContainerView
{
    protected override void Awake()
    {
        Register();
        ClickHook.Attach(SceneObject, OnClickButton, OnClickTrigger);
    }

    public void OnClickButton() => DoOnClick();

    public void OnClickTrigger(PointerEventData data) => DoOnClick();

    public void DoOnClick() { }
}
