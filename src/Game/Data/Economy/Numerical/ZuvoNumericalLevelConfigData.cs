namespace Gymnast.Data;

/// <summary>
/// A level table: turns a counter's value into a level and a progress within it. Levels run from
/// <see cref="StartLevel"/> to <see cref="FullLevel"/> and may count down; values may rise or fall from level to level.
/// </summary>
public abstract class ZuvoNumericalLevelConfigData
{
    protected ZuvoNumericalLevelConfigData(int startValue, bool valueIsRising, int startLevel, int fullLevel)
    {
        StartValue = startValue;
        ValueIsRising = valueIsRising;
        StartLevel = startLevel;
        FullLevel = fullLevel;
    }

    /// <summary>Where the start level begins.</summary>
    public int StartValue { get; }

    public bool ValueIsRising { get; }

    public int StartLevel { get; }

    public int FullLevel { get; }

    public bool LevelIsAscending => StartLevel < FullLevel;

    /// <summary>Where the level of that index begins and how wide it is; index 0 is the start level.</summary>
    public abstract (int First, int Second) GetLevelDataByIndex(int index);

    /// <summary>The index of the level holding the value; below 0 and beyond the table are allowed.</summary>
    public abstract int GetLevelIndexByValue(int value);

    public (int First, int Second) GetLevelData(int level)
    {
        int index = LevelIsAscending
            ? Math.Clamp(level, StartLevel, FullLevel) - StartLevel
            : StartLevel - Math.Clamp(level, FullLevel, StartLevel);
        return GetLevelDataByIndex(index);
    }

    public bool LevelIsFull(int value)
    {
        var (first, second) = GetLevelData(FullLevel);
        return ValueIsRising ? value >= first + second : value <= first - second;
    }

    public bool LevelIsEmpty(int value)
    {
        int first = GetLevelData(StartLevel).First;
        return ValueIsRising ? value < first : value > first;
    }

    public int GetLevelByValue(int value)
    {
        int index = GetLevelIndexByValue(value);
        int level = LevelIsAscending ? StartLevel + index : StartLevel - index;
        return Math.Clamp(level, Math.Min(StartLevel, FullLevel), Math.Max(StartLevel, FullLevel));
    }

    /// <summary>The level of the value and how far into it the value is, from 0 to 1.</summary>
    public (float Progress, int Level) GetLevelProgress(int value)
    {
        int level = GetLevelByValue(value);
        var (first, second) = GetLevelData(level);
        // An empty table has levels of no width; nothing of them is reached.
        if (second <= 0) return (0f, level);
        float progress = ValueIsRising ? (float)(value - first) / second : (float)(first - value) / second;
        return (Math.Clamp(progress, 0f, 1f), level);
    }

    protected static void RequirePositive(int interval)
    {
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval), interval, "a level is at least 1 wide");
    }
}
