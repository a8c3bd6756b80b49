namespace Gymnast.Character;

/// <summary>The item's texture replaces the whole texture.</summary>
public sealed class ZuvoMakeupCategoryPaintData_ChangeTexture : ZuvoMakeupCategoryPaintData
{
    public ZuvoMakeupCategoryPaintData_ChangeTexture() : base(ZuvoMakeupPaintType.ChangeTexture) { }
}
