using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>The framework's example shop button: a click sound, then the request to open the shop.</summary>
public class ExampleShopButtonView : GameView
{
#pragma warning disable IDE1006
    [Inject] public ExampleRequestOpenShopSignal openShopSignal { get; set; } = null!;
    [Inject] public SoundManager soundManager { get; set; } = null!;
#pragma warning restore IDE1006

    public void OnClick()
    {
        if (SoundMapping.Map is { } sounds) soundManager?.PlaySound(sounds.GeneralButtonClick, SoundLayer.Main, false);
        openShopSignal.Dispatch();
    }
}
