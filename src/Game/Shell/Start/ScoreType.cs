namespace Gymnast.Shell;

/// <summary>The three parts of a contest round's score.</summary>
public enum ScoreType
{
    Style = 0,
    Fiteness = 1,
    Floor = 2,
}
