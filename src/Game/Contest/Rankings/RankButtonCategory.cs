namespace Gymnast.Contest;

/// <summary>The tabs of the ranking and achievements popups.</summary>
public enum RankButtonCategory
{
    Gymnast = 0,
    Country = 1,
    Achievement = 2,
    Trophy = 3,
    None = 4,
}
