using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>A plain click-sound component with its clip; like <see cref="ButtonClickSound"/> its handlers play nothing.</summary>
public class ButtonClickBasicSound : Behaviour
{
    public AudioClip? sound;

    protected override void Awake() => ClickHook.Attach(SceneObject, OnClickButton, OnClickTrigger);

    public void OnClickButton() => DoOnClick();

    public void OnClickTrigger(PointerEventData data) => DoOnClick();

    public void DoOnClick() { }
}
