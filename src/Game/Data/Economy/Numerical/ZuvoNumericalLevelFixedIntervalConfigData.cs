namespace Gymnast.Data;

/// <summary>A level table whose levels are all equally wide.</summary>
public sealed class ZuvoNumericalLevelFixedIntervalConfigData : ZuvoNumericalLevelConfigData
{
    public ZuvoNumericalLevelFixedIntervalConfigData(int startValue, bool valueIsRising, int startLevel, int fullLevel, int interval)
        : base(startValue, valueIsRising, startLevel, fullLevel)
    {
        RequirePositive(interval);
        Interval = interval;
    }

    public int Interval { get; }

    public override (int First, int Second) GetLevelDataByIndex(int index)
        => (ValueIsRising ? StartValue + index * Interval : StartValue - index * Interval, Interval);

    // Integer division cuts towards zero, so values just short of the start still count as index 0.
    public override int GetLevelIndexByValue(int value)
        => (ValueIsRising ? value - StartValue : StartValue - value) / Interval;
}
