/*
 * Holds the stored rate-us fields as plain properties, which the JSON serializer reads both for
 * the log text and for the copy.
 */
using System.Text.Json;
using Gymnast.Data;

namespace Gymnast.Publishing;

/// <summary>The framework's own rate-us record, "rateUsState".</summary>
public sealed class RateUsStateData : IStateData
{
#pragma warning disable IDE1006
    public int satisfactionPoints { get; set; }
    public bool neverShow { get; set; }
    public DateTime lastDisplayed { get; set; }
    public string lastUpdateVersion { get; set; } = "";
#pragma warning restore IDE1006

    public string GetStateName() => "rateUsState";

    public string ToLogString() => "RateUsState: " + JsonSerializer.Serialize(this);

    /// <summary>
    /// Copies by way of JSON text, so a new member must be a public property with a setter or the
    /// clone loses it.
    /// </summary>
    public IStateData Clone() => JsonSerializer.Deserialize<RateUsStateData>(JsonSerializer.Serialize(this))!;
}
