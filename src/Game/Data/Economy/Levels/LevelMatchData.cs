namespace Gymnast.Data;

/// <summary>The level and random seed of the running match.</summary>
public sealed class LevelMatchData
{
    public string levelConfigId = "";
    public int seed;

    public LevelMatchData Clone() => new() { levelConfigId = levelConfigId, seed = seed };

    public override string ToString() => $"[LevelMatchData: LevelConfigId={levelConfigId}, Seed={seed}]";
}
