namespace Gymnast.Character;

/// <summary>The face-shaping menu's categories.</summary>
public enum ShapingCategory
{
    None = 0, Eye = 1, Face = 2, Mouth = 3, Nose = 4, Skin = 5, Eyebrow = 6, Eyecolor = 7,
}
