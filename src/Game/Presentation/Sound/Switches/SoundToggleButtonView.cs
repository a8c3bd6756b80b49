namespace Gymnast.Presentation;

/// <summary>The sound-effects switch: mutes and unmutes the Main layer; switching on is heard.</summary>
public class SoundToggleButtonView : SwitchButtonView
{
    protected override bool IsOn => !soundManager.IsLayerMuted(SoundLayer.Main);
    protected override string OnText => "SOUND ON";
    protected override string OffText => "SOUND OFF";

    public override void OnClick()
    {
        if (soundManager.IsLayerMuted(SoundLayer.Main))
        {
            soundManager.UnMuteSoundLayer(SoundLayer.Main);
            PlayClick(SoundLayer.Main);
        }
        else soundManager.MuteSoundLayer(SoundLayer.Main);
        UpdateLabel();
    }
}
