namespace Gymnast.Performance;

/// <summary>
/// Grades a press by the ring's horizontal scale at the moment of the touch: the ring shrinks through Good and Cool
/// into the Perfect band and out again. At exactly 0.3 a single button gives Cool and a double half Perfect.
/// </summary>
public static class GymPressGrading
{
    public static GymPressGrade Grade(ButtonType kind, float scale)
    {
        if (scale >= 1.0f) return GymPressGrade.Good;
        if (scale >= 0.7f) return GymPressGrade.Cool;
        bool perfect = kind == ButtonType.Double ? scale >= 0.3f : scale > 0.3f;
        if (perfect) return GymPressGrade.Perfect;
        if (scale >= 0.2f) return GymPressGrade.Cool;
        if (scale >= 0f) return GymPressGrade.Good;
        return GymPressGrade.Miss;
    }

    /// <summary>The score of a grade: 80, 70, 60 on a single button, 50, 45, 40 per double half, 0 for a miss.</summary>
    public static int Score(ButtonType kind, GymPressGrade grade) => (kind, grade) switch
    {
        (_, GymPressGrade.Miss) => 0,
        (ButtonType.Double, GymPressGrade.Perfect) => 50,
        (ButtonType.Double, GymPressGrade.Cool) => 45,
        (ButtonType.Double, GymPressGrade.Good) => 40,
        (_, GymPressGrade.Perfect) => 80,
        (_, GymPressGrade.Cool) => 70,
        _ => 60,
    };

    /// <summary>The grade a reported score stands for.</summary>
    public static GymPressGrade FromScore(int score) => score switch
    {
        80 or 50 => GymPressGrade.Perfect,
        70 or 45 => GymPressGrade.Cool,
        60 or 40 => GymPressGrade.Good,
        _ => GymPressGrade.Miss,
    };
}
