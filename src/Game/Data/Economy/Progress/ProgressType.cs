namespace Gymnast.Data;

/// <summary>The progress keys that address fields of the progress record rather than counters.</summary>
public enum ProgressType
{
    maxLevel = 0,
    rank = 1,
    xp = 2,
    topScore = 3,
}
