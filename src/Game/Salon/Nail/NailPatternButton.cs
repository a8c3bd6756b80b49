namespace Gymnast.Salon;

/// <summary>
/// A pattern laid over the nail's paint. The list holds rhinestone sets too, as its catalogue rows say, which take the
/// pattern's place on the nail as a pattern takes theirs.
/// </summary>
public class NailPatternButton : NailItemButton
{
    protected override bool PutOn(ZVNailControl nails, int finger, int texture)
    {
        var (folder, number) = NailCategoryExtensions.Folder(NailCategory.Pattern, texture, -1);
        if (folder == NailCategory.Rhinestone) return NailRhinestoneButton.Set(nails, finger, number);
        if (nails.GetPattern(finger) == texture) return false;
        nails.SetPattern(finger, texture);
        return true;
    }
}
