/*
 * Turns the plug-in's age-gate state into the SDK's age and audience answers, and a birth year
 * into the age handed to the plug-in.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The player's age and audience mode, from the plug-in's age gate.</summary>
public sealed class HarbexAudience : IHarbexAudience
{
    private readonly FrameTime _clock;

    public HarbexAudience(IHarbexServiceManager manager) : this(World.Current.Time) { }

    /// <summary>On the given calendar.</summary>
    public HarbexAudience(FrameTime clock) => _clock = clock;

    public void harbexStartedEvent() { }

    public bool Setup() => true;

    /// <summary>
    /// Only the year counts: 2015 entered during 2025 gives 10, whatever the month.
    /// </summary>
    public void SetBirthYear(int birthYear) => OVPPrivacySettings.SetAge(_clock.LocalNow.Year - birthYear);

    /// <summary>
    /// The answer follows the gate alone: -1 while it should show, otherwise 0.
    /// </summary>
    public int GetAge() => OVPPrivacySettings.ShouldShowAgeGate() ? -1 : 0;

    public HARBEXAudienceMode GetAudienceMode() => OVPPrivacySettings.ShouldShowAgeGate() ? HARBEXAudienceMode.MIXED_UNKNOWN : HARBEXAudienceMode.CHILDREN;

    public object? GetImplementation() => null;
}
