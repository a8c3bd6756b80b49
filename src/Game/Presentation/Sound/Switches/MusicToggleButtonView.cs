using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>The music switch, over the Music layer: its click is heard on the Music layer even while Main is muted.</summary>
public class MusicToggleButtonView : LayerSwitchButtonView
{
    protected override SoundLayer Layer => SoundLayer.Music;
    protected override string OnText => GameLocalization.Get("txt_settings_music_on");
    protected override string OffText => GameLocalization.Get("txt_settings_music_off");
}
