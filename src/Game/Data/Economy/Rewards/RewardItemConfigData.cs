namespace Gymnast.Data;

/// <summary>One reward of a reward configuration; only its position is used here.</summary>
public class RewardItemConfigData
{
#pragma warning disable IDE1006
    public int index { get; set; }
#pragma warning restore IDE1006
}
