/*
 * Passes consent, age and privacy requests to the plug-in's Java object through s_service and
 * brings its replies back as events and stored actions. Requests fall back to false, null or no
 * effect when there is no Java object or the call fails. Replies arrive through the internal
 * methods, which OVPPrivacySettingsDelegate calls by callback name. Listeners stay in static
 * fields until ResetStatics clears them.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The plug-in's consent, age and privacy-settings screen.</summary>
public static class OVPPrivacySettings
{
    private static OVPNativeService s_service = Make();
    /// <summary>
    /// Each Register adds to this delegate, so an action registered twice runs twice.
    /// </summary>
    private static Action? s_consentProcessDone;
    /// <summary>
    /// Holds one action; the next ShowPrivacySettings replaces it, even with null.
    /// </summary>
    private static Action? s_privacySettingsClosed;

    /// <summary>Raised with the consent form the plug-in asks for.</summary>
    public static event Action<ConsentFormType>? OnRemoteConsentModeReadyEvent;

    /// <summary>Raised after the consent was changed.</summary>
    public static event Action? OnConsentUpdateEvent;

    /// <summary>Raised when the plug-in has forgotten the user.</summary>
    public static event Action? OnForgetMeEvent;

    /// <summary>Adds an action run each time the consent process is done.</summary>
    public static void Register(Action action)
    {
        EngineConsole.Log("OVPPrivacySettings::Register");
        s_consentProcessDone += action;
    }

    public static void SetAge(int age) => s_service.Call("setAge", age);

    /// <summary>
    /// Also false when Java cannot be reached, so false alone does not tell that the plug-in
    /// answered no.
    /// </summary>
    public static bool ShouldShowAgeGate() => s_service.CallBool("shouldShowAgeGate");

    public static bool IsCcpaJurisdiction() => s_service.CallBool("isCcpaJurisdiction");

    public static string? GetAudienceModeStr() => s_service.Call<string>("getAudienceModeStr");

    public static void ForgetUser() => s_service.Call("forgetUser");

    /// <summary>Opens the privacy settings; <paramref name="onClosed"/> runs when the screen closes.</summary>
    public static void ShowPrivacySettings(Action? onClosed)
    {
        // Stored before the native call, so a close reported during that call already finds it.
        s_privacySettingsClosed = onClosed;
        s_service.Call("showPrivacySettings");
    }

    /// <summary>
    /// Sends the enum member's name, so renaming a member changes what the plug-in receives. NPA
    /// goes out as "NPA", while CustomConsentGetConsent matches the lower-case "npa".
    /// </summary>
    public static void CustomConsentSetConsent(OVPConsentType consent) => s_service.Call("setConsent", consent.ToString());

    /// <summary>The consent the plug-in holds; <see cref="OVPConsentType.UNKNOWN"/> for anything it does not name.</summary>
    public static OVPConsentType CustomConsentGetConsent() => s_service.Call<string>("getConsentStr") switch
    {
        "ua" => OVPConsentType.UA,
        "npa" => OVPConsentType.NPA,
        "pa" => OVPConsentType.PA,
        "ne" => OVPConsentType.NE,
        _ => OVPConsentType.UNKNOWN,
    };

    internal static void ConsentProcessDone()
    {
        EngineConsole.Log("PrivacySettingsDelegate::OnConsentProcessDone");
        s_consentProcessDone?.Invoke();
    }

    internal static void RemoteConsentModeReady(string text)
    {
        var map = NativeJson.DeserializedJsonMessage(text);
        // Only a missing key is an error. A key with an unlisted value, such as "OTHER", becomes
        // NONE and is still delivered.
        if (!map.ContainsKey("consentFormType"))
        {
            EngineConsole.Error("PrivacySettingsDelegate::OnRemoteConsentModeReady: could not read " + text);
            return;
        }
        var form = NativeJson.GetString(map, "consentFormType", "") switch
        {
            "ANY" => ConsentFormType.ANY,
            "NO_PURCHASE" => ConsentFormType.NO_PURCHASE,
            _ => ConsentFormType.NONE,
        };
        // With no listener the form is dropped, not kept for a later subscriber, so subscribe
        // before the plug-in reports it.
        if (OnRemoteConsentModeReadyEvent is null) EngineConsole.Log("PrivacySettingsDelegate::OnRemoteConsentModeReady: nobody listens");
        else OnRemoteConsentModeReadyEvent(form);
    }

    internal static void ConsentUpdated() => OnConsentUpdateEvent?.Invoke();

    internal static void ForgotMe() => OnForgetMeEvent?.Invoke();

    internal static void PrivacySettingsClosed() => s_privacySettingsClosed?.Invoke();

    /// <summary>
    /// The last argument lets a build leave the service out; on Android its calls then do nothing.
    /// </summary>
    private static OVPNativeService Make() => new("OVPPrivacySettings", "getPrivacySettings", s => s.privacySettings);

    internal static void ResetStatics()
    {
        // A new service forgets the road chosen on first use, so the next call decides it again.
        s_service = Make();
        s_consentProcessDone = null;
        s_privacySettingsClosed = null;
        OnRemoteConsentModeReadyEvent = null;
        OnConsentUpdateEvent = null;
        OnForgetMeEvent = null;
    }
}
