/*
 * Binds native privacy callback names to OVPPrivacySettings' internal methods. Only the
 * consent-mode entry forwards its text, which carries the form type; the others are bare signals
 * and ignore theirs.
 */
namespace Gymnast.Publishing;

/// <summary>Consent and privacy callbacks of the native plug-in.</summary>
public sealed class OVPPrivacySettingsDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnRemoteConsentModeReady"] = OVPPrivacySettings.RemoteConsentModeReady,
        ["OnConsentProcessDone"] = _ => OVPPrivacySettings.ConsentProcessDone(),
        ["OnConsentUpdate"] = _ => OVPPrivacySettings.ConsentUpdated(),
        ["OnForgetMe"] = _ => OVPPrivacySettings.ForgotMe(),
        ["OnPrivacySettingsPopUpClosed"] = _ => OVPPrivacySettings.PrivacySettingsClosed(),
    };
}
