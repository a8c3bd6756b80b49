namespace Gymnast.Debugging;

/// <summary>How far one press of a time-skip button moves the game clock.</summary>
public enum SkipTimeType
{
    Day = 0,
    Hour = 1,
    Minute = 2,
}
