using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Debugging;

/// <summary>Switches interstitial ads off and on for testing; its label says whether they show.</summary>
public sealed class GameShowInterstitialButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public Text? nameText { get; set; }
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        Prepare();
    }

    /// <summary>Finds and sets the label; the button stays only in god mode.</summary>
    internal void Prepare()
    {
        nameText ??= SceneObject.GetComponentInChildren<Text>();
        if (!ZuvoDebugSettingsData.Instance.IsGodModeEnabled) SceneObject.SetActive(false);
        ShowLabel();
    }

    public override void OnClick()
    {
        base.OnClick();
        var settings = ZuvoDebugSettingsData.Instance;
        if (!settings.IsGodModeEnabled) return;
        settings.IsSkipInterstitialEnabled = !settings.IsSkipInterstitialEnabled;
        ShowLabel();
    }

    private void ShowLabel()
    {
        if (nameText is not null) nameText.Value = ZuvoDebugSettingsData.Instance.IsSkipInterstitialEnabled ? "Show Interstitial:false" : "Show Interstitial:true";
    }
}
