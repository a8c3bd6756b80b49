namespace Gymnast.Presentation;

/// <summary>The music switch: mutes and unmutes the Music layer; switching on plays the click on the Music layer.</summary>
public class MusicToggleButtonView : SwitchButtonView
{
    protected override bool IsOn => !soundManager.IsLayerMuted(SoundLayer.Music);
    protected override string OnText => "MUSIC ON";
    protected override string OffText => "MUSIC OFF";

    public override void OnClick()
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music))
        {
            soundManager.UnMuteSoundLayer(SoundLayer.Music);
            PlayClick(SoundLayer.Music);
        }
        else soundManager.MuteSoundLayer(SoundLayer.Music);
        UpdateLabel();
    }
}
