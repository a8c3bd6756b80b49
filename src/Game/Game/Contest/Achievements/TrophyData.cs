namespace Gymnast.Game.Contest;

/// <summary>How many times the tournament of one database index (1 to 9) was won.</summary>
public sealed class TrophyData
{
#pragma warning disable IDE1006
    public int index;
    public int trophycounts;
#pragma warning restore IDE1006
}
