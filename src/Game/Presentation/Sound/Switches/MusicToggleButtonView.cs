namespace Gymnast.Presentation;

/// <summary>The music switch, over the Music layer: its click is heard on the Music layer even while Main is muted.</summary>
public class MusicToggleButtonView : LayerSwitchButtonView
{
    protected override SoundLayer Layer => SoundLayer.Music;
    protected override string OnText => "MUSIC ON";
    protected override string OffText => "MUSIC OFF";
}
