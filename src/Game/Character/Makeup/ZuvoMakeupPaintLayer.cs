namespace Gymnast.Character;

/// <summary>Which texture of the character a makeup category paints on.</summary>
public enum ZuvoMakeupPaintLayer
{
    Head = 0, Head_Layer1 = 1, Head_Layer2 = 2, Head_Layer3 = 3, EyeLash = 4, EyeBrow = 5, Eye = 6, EyeLine = 7,
}
