namespace Gymnast.Salon;

/// <summary>
/// A pattern laid over the nail's paint. The list goes on past the patterns into the rhinestone sets, which take the
/// pattern's place on the nail as a pattern takes theirs.
/// </summary>
public class NailPatternButton : NailItemButton
{
    /// <summary>How many patterns come before the rhinestone sets.</summary>
    public const int PatternCount = 16;

    protected override bool PutOn(ZVNailControl nails, int finger, int texture)
    {
        if (texture > PatternCount) return NailRhinestoneButton.Set(nails, finger, texture - PatternCount);
        if (nails.GetPattern(finger) == texture) return false;
        nails.SetPattern(finger, texture);
        return true;
    }
}
