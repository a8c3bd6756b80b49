namespace Gymnast.Publishing;

/// <summary>The player's age and audience mode, from the plug-in's age gate.</summary>
public sealed class HarbexAudience : IHarbexAudience
{
    private readonly Func<int> _year;

    public HarbexAudience(IHarbexServiceManager manager) : this(() => DateTime.Now.Year) { }

    /// <summary>With a calendar of its own (tests).</summary>
    public HarbexAudience(Func<int> currentYear) => _year = currentYear;

    public void harbexStartedEvent() { }

    public bool Setup() => true;

    public void SetBirthYear(int birthYear) => OVPPrivacySettings.SetAge(_year() - birthYear);

    public int GetAge() => OVPPrivacySettings.ShouldShowAgeGate() ? -1 : 0;

    public HARBEXAudienceMode GetAudienceMode() => OVPPrivacySettings.ShouldShowAgeGate() ? HARBEXAudienceMode.MIXED_UNKNOWN : HARBEXAudienceMode.CHILDREN;

    public object? GetImplementation() => null;
}
