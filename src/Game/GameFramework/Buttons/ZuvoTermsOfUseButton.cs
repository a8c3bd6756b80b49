namespace Gymnast.GameFramework;

/// <summary>Opens the terms-of-use page; no tap sound and no click signal.</summary>
public class ZuvoTermsOfUseButton : ZuvoUINormalButton
{
    public override void OnClick() => ZuvoMainController.PluginManager?.showTermsOfUse();
}
