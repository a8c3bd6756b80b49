namespace Gymnast.Performance;

/// <summary>The kinds of tap button.</summary>
public enum ButtonType
{
    None = 0,
    /// <summary>One ring.</summary>
    One = 1,
    /// <summary>Two rings joined by a bar, pressed separately.</summary>
    Double = 2,
}
