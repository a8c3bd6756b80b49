using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>
/// Opens the SDK's privacy settings. It shows only while the consent service offers them; otherwise (and on a run
/// without a consent service) it hides and the plain privacy-policy and terms-of-use buttons stand in. Its choice is
/// settled at start and again when the SDK first reports ready.
/// </summary>
public class PrivacySettingsButton : Behaviour, IPointerClickHandler
{
#pragma warning disable IDE1006
    public SceneObject? m_OriginPrivacyPolicy;
    public SceneObject? m_OriginTermsofUes;
#pragma warning restore IDE1006

    private HarbexEventSystem? _events;
    private ZuvoUINormalButton? _button;

    // Whether there is a consent service at all is the question here; a run without the SDK simply has none.
    private static IHarbexConsent? Consent => HARBEXMgr.Instance.GetConsentServiceQuietly();

    protected override void Start()
    {
        EngineConsole.Log("PrivacySettingsButton:: Start");
        _button = GetComponent<ZuvoUINormalButton>() ?? SceneObject.AddComponent<ZuvoUINormalButton>();
        _button.handleClick = false;
        if (Consent is not { } consent || !consent.ShouldShowPrivacyPolicyOption())
        {
            EngineConsole.Log("PrivacySettingsButton:: Start : Removing button");
            Hide();
        }
        else Show();
        _events = HarbexEventSystem.Instance;
        if (_events is not null) _events.onHarbexReady += OnHarbexReady;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_button is { IsTouchEnabled: false } or { Enabled: false }) return;
        OnClick();
    }

    public void OnClick()
    {
        EngineConsole.Log("PrivacySettingsButton:: OnClick");
        Consent?.ShowPrivacySettings();
    }

    private void OnHarbexReady()
    {
        EngineConsole.Log("PrivacySettingsButton:: OnHarbexReady");
        if (_events is not null) _events.onHarbexReady -= OnHarbexReady;
        if (Consent?.ShouldShowPrivacyPolicyOption() ?? false)
        {
            Show();
            EngineConsole.Log("PrivacySettingsButton:: OnHarbexReady: Adding button");
        }
        else
        {
            EngineConsole.Log("PrivacySettingsButton:: OnHarbexReady: Removing button");
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        if (_events is not null) _events.onHarbexReady -= OnHarbexReady;
    }

    private void Show()
    {
        SceneObject.SetActive(true);
        if (_button is not null) _button.Enabled = true;
        m_OriginPrivacyPolicy?.SetActive(false);
        m_OriginTermsofUes?.SetActive(false);
    }

    private void Hide()
    {
        if (_button is not null) _button.Enabled = false;
        SceneObject.SetActive(false);
        m_OriginPrivacyPolicy?.SetActive(true);
        m_OriginTermsofUes?.SetActive(true);
    }
}
