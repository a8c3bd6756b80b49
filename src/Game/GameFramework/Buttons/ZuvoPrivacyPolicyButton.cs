namespace Gymnast.GameFramework;

/// <summary>Opens the privacy-policy page; no tap sound and no click signal.</summary>
public class ZuvoPrivacyPolicyButton : ZuvoUINormalButton
{
    public override void OnClick() => ZuvoMainController.PluginManager?.showPrivacyPolicy();
}
