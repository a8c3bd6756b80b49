namespace Gymnast.Performance;

/// <summary>How a press was timed, shown by its label.</summary>
public enum GymPressGrade
{
    Miss,
    Good,
    Cool,
    Perfect,
}
