namespace Gymnast.Contest;

/// <summary>The strength class of a country, A strongest; its name is the group text of the country table and the ranking rows.</summary>
public enum EGroupType
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    E = 4,
    F = 5,
    G = 6,
}
