namespace Gymnast.Character;

/// <summary>Whether the texture's starting pixels show under a makeup kit's layers.</summary>
public enum ZVPaintMode
{
    MixOrigin = 0,
    NonMixOrigin = 1,
}
