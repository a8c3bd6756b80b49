namespace Gymnast.Character;

/// <summary>How a makeup category reaches the character's textures.</summary>
public class ZuvoMakeupCategoryPaintData
{
    public readonly ZuvoMakeupPaintType paintType;

    public ZuvoMakeupCategoryPaintData(ZuvoMakeupPaintType type) => paintType = type;
}
