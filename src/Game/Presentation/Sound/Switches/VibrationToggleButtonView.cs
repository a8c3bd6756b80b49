/*
 * Turns a click into a flip of the settings model's vibration flag, and draws the label and icons
 * from that model.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>The vibration switch: plays the click on Main and flips the saved vibration flag.</summary>
public class VibrationToggleButtonView : SwitchButtonView
{
#pragma warning disable IDE1006
    [Inject] public SettingsStateModel settingsStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    protected override bool IsOn => settingsStateModel.VibrationOn();
    protected override string OnText => GameLocalization.Get("txt_settings_vibrate_on");
    protected override string OffText => GameLocalization.Get("txt_settings_vibrate_off");

    public override void OnClick()
    {
        PlayClick(SoundLayer.Main);
        settingsStateModel.ToogleVibration();
        // IsOn asks the model again here, so the redraw must follow the toggle or it would show
        // the old state.
        UpdateLabel();
    }
}
