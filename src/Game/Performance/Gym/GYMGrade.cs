namespace Gymnast.Performance;

/// <summary>The difficulty the player chose for the gym.</summary>
public enum GYMGrade
{
    None = -1,
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
