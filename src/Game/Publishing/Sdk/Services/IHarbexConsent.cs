/*
 * Contract for reading, setting and forgetting privacy consent, and for opening its settings.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's privacy consent.</summary>
public interface IHarbexConsent : IHarbexService
{
    ConsentType GetConsent();
    void SetConsent(ConsentType consent);
    void ForgetUser();
    bool ShouldShowPrivacyPolicyOption();
    void ShowPrivacySettings();
}
