namespace Gymnast.Data;

/// <summary>The outcome of opening a mystery box: the granted elements and reward item, both null when nothing was granted.</summary>
public sealed class MysteryBoxData
{
    public List<GameElementData>? rewards;
    public string? rewardItemId;

    /// <summary>Set once the prizes were granted a second time; an outcome doubles up only once.</summary>
    public bool doubledUp;
}
