namespace Gymnast.Presentation;

/// <summary>A switch over one layer's mute: switching on unmutes the layer and plays the click on that layer; switching off mutes it silently.</summary>
public abstract class LayerSwitchButtonView : SwitchButtonView
{
    protected abstract SoundLayer Layer { get; }

    protected override bool IsOn => !soundManager.IsLayerMuted(Layer);

    public override void OnClick()
    {
        if (soundManager.IsLayerMuted(Layer))
        {
            soundManager.UnMuteSoundLayer(Layer);
            PlayClick(Layer);
        }
        else soundManager.MuteSoundLayer(Layer);
        UpdateLabel();
    }
}
