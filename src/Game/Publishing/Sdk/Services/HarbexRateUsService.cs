/*
 * Counts satisfaction points and combines them with a cool-down and a permanent opt-out to decide
 * whether the rating prompt may show. The constructor loads the saved state; each point method
 * first lets UpdateInfo clear the points for a newer app version, then changes the count and asks
 * ShouldShow. A positive answer displays nothing: the cool-down starts only when Show or
 * MarkDisplayed is called.
 */
using System.Globalization;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Publishing;

/// <summary>
/// Decides when to ask the player to rate the game: never once they said so, not within 3 minutes of the last
/// prompt, and only with enough satisfaction points (the threshold is 0). Kept in the key-value settings.
/// </summary>
public sealed class HarbexRateUsService : IHarbexRateUs
{
    public const string NeverShowKey = "OVPRateUsNeverShow";
    public const string PointsKey = "satisfactionPoints";
    public const string LastDisplayedKey = "lastDisplayed";
    public const string LastVersionKey = "lastUpdatedVersion";

    private readonly int _satisfactionPointsThreshold = 0;
    /// <summary>
    /// Minutes between prompts, compared with TotalMinutes in ShouldShow.
    /// </summary>
    private readonly int _coolDown = 3;
    private readonly FrameTime _clock;
    private int _satisfactionPoints;
    /// <summary>
    /// Once the object is built this only goes from false to true; nothing here takes the opt-out
    /// back.
    /// </summary>
    private bool _neverShow;
    private DateTime _lastDisplayed;

    public HarbexRateUsService(IHarbexServiceManager manager) : this(manager, World.Current.Time) { }

    /// <summary>On the given calendar.</summary>
    public HarbexRateUsService(IHarbexServiceManager? manager, FrameTime clock)
    {
        _clock = clock;
        _satisfactionPoints = OVPlayerPrefs.GetValue(PointsKey, 0);
        _neverShow = OVPlayerPrefs.GetValue(NeverShowKey, 0) == 1;
        var stored = OVPlayerPrefs.GetValue(LastDisplayedKey, "");
        // A missing or unreadable date becomes the earliest one, so the cool-down counts as over.
        // Parsing uses the invariant culture because MarkDisplayed writes with it, which keeps day
        // and month in place when the device language changes.
        _lastDisplayed = DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateTime.MinValue;
    }

    /// <summary>The points collected.</summary>
    public int SatisfactionPoints => _satisfactionPoints;

    public void harbexStartedEvent() { }

    public bool SmallSatisfactionPointReached()
    {
        // The version check comes first because it may clear the points: after an update, 5 points
        // become 0 and then 1.
        UpdateInfo();
        _satisfactionPoints++;
        return ShouldShow(false);
    }

    public bool LargeSatisfactionPointReached()
    {
        UpdateInfo();
        // Sets rather than adds: the count becomes 1 whatever it was, just above the threshold of
        // 0.
        _satisfactionPoints = _satisfactionPointsThreshold + 1;
        return ShouldShow(false);
    }

    /// <summary>
    /// A yes uses up the points, in memory and in the settings, but does not start the cool-down.
    /// </summary>
    public bool ShouldShowRateUs() => ShouldShow(true);

    /// <summary>The same answer as <see cref="ShouldShowRateUs"/>, without resetting the points.</summary>
    public bool WouldShowRateUs() => ShouldShow(false);

    /// <summary>
    /// Checks none of the conditions itself, and records the time before calling the plug-in.
    /// </summary>
    public void Show(bool userAction)
    {
        MarkDisplayed();
        OVPRateUs.Button();
    }

    public void MarkDisplayed()
    {
        _lastDisplayed = _clock.LocalNow;
        OVPlayerPrefs.SetValue(LastDisplayedKey, _lastDisplayed.ToString(CultureInfo.InvariantCulture));
    }

    public void NeverShow()
    {
        _neverShow = true;
        OVPlayerPrefs.SetValue(NeverShowKey, 1);
    }

    public object? GetImplementation() => this;

    /// <summary>
    /// The version as a number ordered like its dotted components (major, minor, patch, up to 999 each), so
    /// "1.2.10" is below "1.3.0"; null when it is not made of digits and dots.
    /// </summary>
    public static int? VersionCode(string version)
    {
        var parts = version.Split('.');
        if (parts.Length is 0 or > 3) return null;
        int code = 0;
        for (int i = 0; i < 3; i++)
        {
            int part = 0;
            // NumberStyles.None refuses signs and spaces, and an empty part fails too, so "1..2"
            // gives null. Missing trailing parts count as 0. The limit of 999 keeps one component
            // from spilling into the next and the largest code, 999999999, within an int.
            if (i < parts.Length && (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out part) || part > 999)) return null;
            // "1.2.10" grows as 1, 1002, 1002010, while "1.3" ends at 1003000.
            code = code * 1000 + part;
        }
        return code;
    }

    private void UpdateInfo()
    {
        // -1 stands for no stored version; as codes are never negative, the first readable version
        // is then saved and the points cleared.
        int stored = OVPlayerPrefs.GetValue(LastVersionKey, -1);
        if (stored == -1) EngineConsole.Warning("[RateUsService] Warning - Could not parse last version updated by rate us service");
        if (VersionCode(HarbexUtils.bundleVersion) is not { } current)
        {
            EngineConsole.Warning("[RateUsService] the application version " + HarbexUtils.bundleVersion + " is not made of numbers; points kept");
            return;
        }
        // The same or an older version keeps the points.
        if (stored >= current) return;
        OVPlayerPrefs.SetValue(LastVersionKey, current);
        ResetPoints();
    }

    private bool ShouldShow(bool resetPoints)
    {
        if (_neverShow)
        {
            EngineConsole.Log("ShouldShow return false since _neverShow = true");
            return false;
        }
        // Strictly less: after 2.9 minutes the answer is no, after exactly 3 the points decide.
        if ((_clock.LocalNow - _lastDisplayed).TotalMinutes < _coolDown)
        {
            EngineConsole.Log("ShouldShow return false since CoolDown is not over");
            return false;
        }
        if (_satisfactionPoints >= _satisfactionPointsThreshold)
        {
            if (resetPoints) ResetPoints();
            return true;
        }
        EngineConsole.Log("ShouldShow return false since _satisfactionPoints '" + _satisfactionPoints + "' < _satisfactionPointsThreshold '" + _satisfactionPointsThreshold + "'");
        return false;
    }

    private void ResetPoints()
    {
        _satisfactionPoints = 0;
        OVPlayerPrefs.SetValue(PointsKey, 0);
    }
}
