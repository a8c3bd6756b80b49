using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>A button that also runs an event list filled in the editor when clicked.</summary>
public class GameUINormalButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public bool handleEvents;
    public UiEvent targetEvent = new();
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        if (handleEvents) targetEvent.Invoke();
    }
}
