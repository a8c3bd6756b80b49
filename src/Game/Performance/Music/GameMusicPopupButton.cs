using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>A button of the music popups: its click also sends its name to the music control.</summary>
public class GameMusicPopupButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    [Inject] public MusicButtonSignal musicButtonSignal { get; set; } = null!;

    public string selfName = "";
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        musicButtonSignal?.Dispatch(selfName);
    }
}
