using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Presentation;

/// <summary>The vibration switch: plays the click on Main and flips the saved vibration flag.</summary>
public class VibrationToggleButtonView : SwitchButtonView
{
#pragma warning disable IDE1006
    [Inject] public SettingsStateModel settingsStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    protected override bool IsOn => settingsStateModel.VibrationOn();
    protected override string OnText => "VIBRATE ON";
    protected override string OffText => "VIBRATE OFF";

    public override void OnClick()
    {
        PlayClick(SoundLayer.Main);
        settingsStateModel.ToogleVibration();
        UpdateLabel();
    }
}
