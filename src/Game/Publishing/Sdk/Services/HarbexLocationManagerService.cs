/*
 * Picks a plug-in ad source for a location name, shows it, and reports loading, showing and
 * closing to the receiver through HarbexCallbacks. Setup must run first: it restores the last
 * shown session, reads the configured names and subscribes to the ready events; Destroy only
 * unsubscribes. Show and the cross-promotion handler share DetermineSessionStart, so once
 * cross-promotion was shown in a plug-in session it is neither announced as loaded nor shown
 * again. The number 1 goes with the promotion stand and 2 with the other two sources, in return
 * values and callbacks alike, while 0 means nothing shown or ready.
 */
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Engine.Java;
using Gymnast.Util.Settings;

namespace Gymnast.Publishing;

/// <summary>
/// Serves the publishing locations through the plug-in: the session start by cross-promotion (once per plug-in
/// session), "moreApps" by the promotion stand, every other configured location by interstitials.
/// </summary>
public sealed class HarbexLocationManagerService : IHarbexLocationManagerService
{
    public const string SESSION_START = "sessionStart";
    public const string MORE_APPS = "moreApps";
    public const string PLAYER_PREFS_SESSION_KEY = "harbexOvpSessionNum";

    /// <summary>
    /// Names from the configuration file, in file order and without the two built-in ones; filled
    /// by Setup.
    /// </summary>
    private readonly List<string> _interstitialLocations = new();
    private bool _shown;
    /// <summary>
    /// The plug-in session in which cross-promotion was last shown; Show keeps it equal to the
    /// stored setting.
    /// </summary>
    private long _lastSessionNumber;

    public HarbexLocationManagerService(IHarbexServiceManager manager) { }

    /// <summary>The configured interstitial locations.</summary>
    public IReadOnlyList<string> InterstitialLocations => _interstitialLocations;

    public void harbexStartedEvent() { }

    /// <summary>
    /// State is loaded before subscribing because the handlers use it: cross-promotion compares
    /// session numbers and interstitials loop over the names. A missing setting reads as 0. Run
    /// this once, as a second call would append the names again and subscribe twice.
    /// </summary>
    public bool Setup()
    {
        _lastSessionNumber = (long)OVPlayerPrefs.GetValue(PLAYER_PREFS_SESSION_KEY, 0f);
        ReadLocations();
        OVPCrossPromotion.ReadyEvent += OnCrossPromotionReady;
        OVPPromotion.ReadyEvent += OnPromotionReady;
        OVPInterstitials.ReadyEvent += OnInterstitialsReady;
        return true;
    }

    /// <summary>Stops listening to the plug-in's ready events.</summary>
    public void Destroy()
    {
        OVPCrossPromotion.ReadyEvent -= OnCrossPromotionReady;
        OVPPromotion.ReadyEvent -= OnPromotionReady;
        OVPInterstitials.ReadyEvent -= OnInterstitialsReady;
    }

    /// <summary>
    /// Returns the source's number, or 0 when the session start is blocked or the plug-in refuses;
    /// in both cases no state changes and no callback is sent.
    /// </summary>
    public long Show(string location)
    {
        long session = 0;
        if (location == SESSION_START)
        {
            session = DetermineSessionStart();
            if (session == -1)
            {
                EngineConsole.Warning("HarbexLocationManagerService:: Show called for sessionStart but session hasnt pass. Blocking show.");
                return 0;
            }
        }
        long attributes;
        switch (ChooseSource(location))
        {
            case LocationSource.PROMOTION_STAND:
                if (!OVPPromotion.ShowStand(location, () => Close(location, 1))) return 0;
                attributes = 1;
                break;
            case LocationSource.CROSS_PROMOTION:
                if (!OVPCrossPromotion.Show(location, () => Close(location, 2))) return 0;
                // Recorded only after the plug-in accepted, so a refused show can be tried again
                // in the same session. It is written as a float to match the float read in Setup.
                _lastSessionNumber = session;
                OVPlayerPrefs.SetValue(PLAYER_PREFS_SESSION_KEY, (float)session);
                attributes = 2;
                break;
            // Any other name lands here, whether or not it is in the configured list.
            default:
                if (!OVPInterstitials.Show(location, () => Close(location, 2))) return 0;
                attributes = 2;
                break;
        }
        HarbexEventSystem.Instance?.PauseGameMusicEventNotification(attributes, true, HarbexEventSystem.MUSIC_PAUSE_CALLER_LOC_MGR);
        // Set before OnShown goes out, so IsViewVisible already answers true by then.
        _shown = true;
        HarbexCallbacks.Location("OnShown", location, attributes);
        return attributes;
    }

    /// <summary>
    /// Asks only whether the source is ready; the once-per-session rule is left to Show and
    /// OnCrossPromotionReady.
    /// </summary>
    public long LocationStatus(string location) => ChooseSource(location) switch
    {
        LocationSource.PROMOTION_STAND => OVPPromotion.IsReady() ? 1 : 0,
        LocationSource.CROSS_PROMOTION => OVPCrossPromotion.IsReady() ? 2 : 0,
        _ => OVPInterstitials.IsReady() ? 2 : 0,
    };

    public bool IsLocationReady(string location) => LocationStatus(location) != 0;

    public bool IsViewVisible() => _shown;

    public void ReportLocation(string location) { }

    public object? GetImplementation() => null;

    /// <summary>
    /// With a and b configured this gives "a,b,sessionStart,moreApps"; with none, just the two
    /// built-in names.
    /// </summary>
    public string GetLocations() => string.Concat(_interstitialLocations.Select(l => l + ",")) + SESSION_START + "," + MORE_APPS;

    public void LevelOfFirstPopupStatus(bool enabled) { }

    private void Close(string location, long attributes)
    {
        // Cleared before OnClosed goes out, so the view no longer counts as visible when the
        // receiver hears of it.
        _shown = false;
        HarbexCallbacks.Location("OnClosed", location, attributes);
    }

    /// <summary>The plug-in session number, or -1 when the session start was already shown in it.</summary>
    private long DetermineSessionStart()
    {
        long current = OVPCore.GetSessionNumber();
        EngineConsole.Log("HarbexLocationManagerService:: DetermineSessionStart: " + current + ", " + _lastSessionNumber);
        // With 7 as the last shown session, a current 7 gives -1 and a current 8 gives 8. Nothing
        // is recorded here, so asking does not use up the session.
        return current == _lastSessionNumber ? -1 : current;
    }

    private static LocationSource ChooseSource(string location) => location switch
    {
        SESSION_START => LocationSource.CROSS_PROMOTION,
        MORE_APPS => LocationSource.PROMOTION_STAND,
        _ => LocationSource.INTERSTITIAL,
    };

    private void ReadLocations()
    {
        var file = NativePlatform.Current switch
        {
            RuntimePlatform.Android => "harbex_google.json",
            RuntimePlatform.IPhonePlayer => "harbex_ios.json",
            _ => null,
        };
        // A platform without a file name gives no text, which leaves the list empty.
        var text = file is null ? null : OVPUtils.ReadStreamingAssetsFile(file);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            using var doc = JsonDocument.Parse(text);
            // Only the member names under locationMgr.locations matter; their values are ignored.
            // A missing or wrongly typed level ends quietly with an empty list, while malformed
            // JSON is logged below.
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("locationMgr", out var mgr) || mgr.ValueKind != JsonValueKind.Object
                || !mgr.TryGetProperty("locations", out var locations) || locations.ValueKind != JsonValueKind.Object) return;
            foreach (var member in locations.EnumerateObject())
                if (member.Name is not (SESSION_START or MORE_APPS)) _interstitialLocations.Add(member.Name);
        }
        catch (JsonException e)
        {
            EngineConsole.Error("HarbexLocationManagerService: could not read " + file + ": " + e.Message);
        }
    }

    private void OnInterstitialsReady(bool ready)
    {
        // Interstitials have one readiness for all locations, so a single event is reported once
        // per configured name.
        foreach (var location in _interstitialLocations)
        {
            if (ready) HarbexCallbacks.Location("OnLocationLoaded", location, 2);
            else HarbexCallbacks.LocationFailed(location, "OVP Interstitial failed to load.");
        }
    }

    private void OnPromotionReady(bool ready)
    {
        if (ready) HarbexCallbacks.Location("OnLocationLoaded", MORE_APPS, 1);
        else HarbexCallbacks.LocationFailed(MORE_APPS, "OVP Promotion failed to load.");
    }

    private void OnCrossPromotionReady(bool ready)
    {
        if (!ready)
        {
            HarbexCallbacks.LocationFailed(SESSION_START, "OVP Cross Promotion failed to load.");
            return;
        }
        // An ad that loaded but was already shown this session is reported as failed, because Show
        // would refuse it.
        if (DetermineSessionStart() == -1)
        {
            EngineConsole.Warning("HarbexLocationManagerService:: OVPCrossPromotion_ReadyEvent called for sessionStart but session hasnt pass. Blocking call.");
            HarbexCallbacks.LocationFailed(SESSION_START, "OVP Cross Promotion loaded but block because its the same session.");
            return;
        }
        HarbexCallbacks.Location("OnLocationLoaded", SESSION_START, 2);
    }
}
