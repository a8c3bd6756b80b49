namespace Gymnast.Shell;

/// <summary>How the gymnast travels over the floor during a dance skill.</summary>
public enum SkillMoveType
{
    Diagonaphal = 0,
    Sideline = 1,
    Center = 2,
    Stay = 3,
}
