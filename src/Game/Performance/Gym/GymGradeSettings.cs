using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>What a grade sets: the double-button threshold, the spawn delay, the ring speed and the gold a press earns.</summary>
public readonly record struct GymGradeSettings(int DoubleButtonRatio, float DelayTime, float RingSpeed, int GoldMin, int GoldMax)
{
    public static readonly GymGradeSettings Easy = new(10, 1.2f, 0.833f, 3, 3);
    public static readonly GymGradeSettings Normal = new(30, 1.0667f, 0.94f, 2, 3);
    public static readonly GymGradeSettings Hard = new(50, 1.0333f, 0.97f, 1, 2);

    /// <summary>The settings of a grade; an unset grade pays like the hardest.</summary>
    public static GymGradeSettings For(GYMGrade grade) => grade switch
    {
        GYMGrade.Easy => Easy,
        GYMGrade.Normal => Normal,
        _ => Hard,
    };

    /// <summary>The gold of one press: a draw between the grade's least and most, each equally likely.</summary>
    public int DrawGold() => GoldMin == GoldMax ? GoldMin : RandomSource.Range(GoldMin, GoldMax + 1);

    /// <summary>True when a draw in [0, 99] makes the next button a double one.</summary>
    public bool IsDouble(int draw) => draw <= DoubleButtonRatio;
}
