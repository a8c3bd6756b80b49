namespace Gymnast.Data;

/// <summary>The unit of a reward configuration's delays.</summary>
public enum DelayType
{
    Hours = 0,
    Days = 1,
    Minutes = 2,
    None = 3,
}
