namespace Gymnast.Salon;

/// <summary>A nail shape: the finger's nail takes the shape and keeps its paint.</summary>
public class NailShapeButton : NailItemButton
{
    protected override bool PutOn(ZVNailControl nails, int finger, int texture)
    {
        if (nails.GetShape(finger) == texture) return false;
        nails.SetShape(finger, texture);
        return true;
    }
}
