using System.Numerics;

namespace Gymnast.Character;

/// <summary>The brush settings of a category painted with a finger.</summary>
public sealed class ZuvoMakeupCategoryPaintData_PaintTexture : ZuvoMakeupCategoryPaintData
{
    public string paintMaskPath = "";
    public string paintBrushPath = "";
    public Vector2 BrushSize;
    public int paintLayerId;
    public bool paintBlendColor;
    public bool faceToCameraWhenPaint;

    public ZuvoMakeupCategoryPaintData_PaintTexture() : base(ZuvoMakeupPaintType.PaintTexture) { }
}
