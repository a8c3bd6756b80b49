namespace Gymnast.Styling;

/// <summary>The three photo slots of the cover shoot, shot in this order.</summary>
public enum CoverPhotoID
{
    CS_Cover_01 = 0,
    CS_Cover_02 = 1,
    CS_Cover_03 = 2,
}
