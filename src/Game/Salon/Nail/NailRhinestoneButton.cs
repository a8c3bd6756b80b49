namespace Gymnast.Salon;

/// <summary>A rhinestone set on the nail, in place of any pattern.</summary>
public class NailRhinestoneButton : NailItemButton
{
    protected override bool PutOn(ZVNailControl nails, int finger, int texture) => Set(nails, finger, texture);

    public static bool Set(ZVNailControl nails, int finger, int set)
    {
        if (nails.GetRhinestone(finger) == set) return false;
        nails.SetRhinestone(finger, set);
        return true;
    }
}
