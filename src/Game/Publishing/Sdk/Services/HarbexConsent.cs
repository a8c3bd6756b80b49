namespace Gymnast.Publishing;

/// <summary>Privacy consent through the plug-in, converted between the plug-in's and the SDK's consent types by name.</summary>
public sealed class HarbexConsent : IHarbexConsent
{
    public HarbexConsent(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    public ConsentType GetConsent() => ToSdk(OVPPrivacySettings.CustomConsentGetConsent());

    public void SetConsent(ConsentType consent) => OVPPrivacySettings.CustomConsentSetConsent(ToPlugin(consent));

    public void ForgetUser() => OVPPrivacySettings.ForgetUser();

    public bool ShouldShowPrivacyPolicyOption() => OVPPrivacySettings.CustomConsentGetConsent() is OVPConsentType.NPA or OVPConsentType.PA;

    public void ShowPrivacySettings() => OVPPrivacySettings.ShowPrivacySettings(null);

    /// <summary>The SDK's consent type of the same name; anything out of range is unknown.</summary>
    public static ConsentType ToSdk(OVPConsentType consent) => (int)consent > 4 ? ConsentType.UNKNOWN : Enum.Parse<ConsentType>(consent.ToString());

    public static OVPConsentType ToPlugin(ConsentType consent) => (int)consent > 4 ? OVPConsentType.UNKNOWN : Enum.Parse<OVPConsentType>(consent.ToString());
}
