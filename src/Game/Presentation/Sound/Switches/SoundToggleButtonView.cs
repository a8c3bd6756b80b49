namespace Gymnast.Presentation;

/// <summary>The sound-effects switch, over the Main layer.</summary>
public class SoundToggleButtonView : LayerSwitchButtonView
{
    protected override SoundLayer Layer => SoundLayer.Main;
    protected override string OnText => "SOUND ON";
    protected override string OffText => "SOUND OFF";
}
