/*
 * Supplies just the layer and the two captions; the inherited click handler flips Main's mute and
 * redraws from it.
 */
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>The sound-effects switch, over the Main layer.</summary>
public class SoundToggleButtonView : LayerSwitchButtonView
{
    protected override SoundLayer Layer => SoundLayer.Main;
    protected override string OnText => GameLocalization.Get("txt_settings_sound_on");
    protected override string OffText => GameLocalization.Get("txt_settings_sound_off");
}
