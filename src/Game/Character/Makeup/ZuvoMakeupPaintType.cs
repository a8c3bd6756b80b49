namespace Gymnast.Character;

/// <summary>Whether a category swaps a whole texture or paints into one.</summary>
public enum ZuvoMakeupPaintType
{
    ChangeTexture = 0,
    PaintTexture = 1,
}
