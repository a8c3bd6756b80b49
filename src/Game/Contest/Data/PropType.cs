namespace Gymnast.Contest;

/// <summary>The hand apparatus of a gymnast.</summary>
public enum PropType
{
    None = 0,
    Ribbon = 1,
    Ring = 2,
    Ball = 3,
}
