namespace Gymnast.Styling;

/// <summary>The face zones the makeup clear tool wipes.</summary>
public enum MakeupClearTag
{
    Mouth = 0,
    Cheek = 1,
    Eye = 2,
    face = 3,
}
