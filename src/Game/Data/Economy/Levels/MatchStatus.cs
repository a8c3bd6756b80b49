namespace Gymnast.Data;

/// <summary>How a match stands or ended.</summary>
public enum MatchStatus
{
    Lost = 0,
    Pause = 1,
    Playing = 2,
    Ready = 3,
    Won = 4,
}
