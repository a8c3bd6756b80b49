namespace Gymnast.Salon;

/// <summary>A ring on the finger; the other fingers keep theirs.</summary>
public class NailRingButton : NailItemButton
{
    protected override bool PutOn(ZVNailControl nails, int finger, int texture)
    {
        if (nails.GetRing(finger) == texture) return false;
        nails.SetRing(finger, texture);
        return true;
    }
}
