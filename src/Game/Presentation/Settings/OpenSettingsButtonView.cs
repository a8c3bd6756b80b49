/*
 * Turns a click on the button beside it into a sound and a signal, and opens no modal itself.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>The settings button: a click sounds and asks for the settings modal.</summary>
public class OpenSettingsButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public RequestOpenSettingsSignal openSettingsSignal { get; set; } = null!;

    [Inject] public SoundManager soundManager { get; set; } = null!;
#pragma warning restore IDE1006

    public override void AddListeners()
    {
        base.AddListeners();
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        // Must name the same method as AddListeners, or the click handler would stay attached.
        GetComponent<Button>()?.OnClick.RemoveListener(OnClick);
    }

    public void OnClick()
    {
        // Without a sound map the click is silent, but the signal is still dispatched.
        if (SoundMapping.Map is { } sounds) soundManager?.PlaySound(sounds.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        openSettingsSignal?.Dispatch();
    }
}
