namespace Gymnast.Data;

/// <summary>When energy was last charged (record "energyState"), as universal invariant text of the game clock.</summary>
public sealed class EnergyStateData : IStateData
{
    /// <summary>The charge time of a new record: the minimum date.</summary>
    public const string NeverCharged = "0001-01-01T00:00:00Z";

    public string lastChargeTime = NeverCharged;

    public string GetStateName() => "energyState";

    public string ToLogString() => "lastChargeTime:" + lastChargeTime;

    public IStateData Clone() => new EnergyStateData { lastChargeTime = lastChargeTime };
}
