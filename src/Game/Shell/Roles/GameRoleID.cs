namespace Gymnast.Shell;

/// <summary>The game's roles; the first four are the gymnasts the player can choose.</summary>
public enum GameRoleID
{
    Zuvo = 0,
    EVA = 1,
    Diana = 2,
    San = 3,
    Report = 4,
    Coach = 5,
}
