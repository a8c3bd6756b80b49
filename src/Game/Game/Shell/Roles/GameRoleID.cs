namespace Gymnast.Game.Shell;

/// <summary>The game's characters: the player's gymnast, her three team mates or rivals, the reporter and the coach.</summary>
public enum GameRoleID
{
    Zuvo = 0,
    EVA = 1,
    Diana = 2,
    San = 3,
    Report = 4,
    Coach = 5,
}
