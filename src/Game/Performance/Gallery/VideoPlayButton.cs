using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>A gallery card's play button: the usual click, then its callback.</summary>
public class VideoPlayButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public Action? playClick;
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        playClick?.Invoke();
    }
}
