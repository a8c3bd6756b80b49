/*
 * Lays brush stamps straight into the pixel array that is uploaded as the material's texture. A
 * constructor binds the material and fills that array; the base's Paint then walks each stamp and
 * calls PaintStampPixel for each covered pixel, which runs PaintPixel, a replacement function or
 * the eraser and stores the result. Nothing else is kept, so each stamp builds on what earlier
 * ones left.
 */
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Paints straight into one texture's visible pixels: no layers, no starting pixels kept.</summary>
public sealed class ZuvoPaintKit : ZuvoPaintKitBase
{
    public ZuvoPaintKit() { }

    public ZuvoPaintKit(SceneObject? target, string? property) => InitFromObject(target, property);

    public ZuvoPaintKit(Material? material, string? property)
    {
        if (Init(material, property)) InitTexture();
    }

    public ZuvoPaintKit(Material? material, string? property, int width, int height, Color colour)
    {
        if (Init(material, property)) InitTexture(width, height, colour);
    }

    public override void InitTexture()
    {
        if (PropertyTexture("->InitTarget: target texture not found !") is { } source)
            TakePixels(source.GetPixels32(), source.Width, source.Height);
    }

    /// <summary>Starts over from the texture's pixels on the given material.</summary>
    public void ResetTexture(Material material, Texture2D? texture)
    {
        // Runs before the null check, so a missing texture leaves the kit unable to paint. Brush,
        // pattern and mask stay set, unlike after Init.
        CleanTexture();
        if (texture is null)
        {
            EngineConsole.Error(GetType().FullName + "->InitTarget: target texture not found !");
            return;
        }
        // Must precede TakePixels, which puts the new texture on TargetMaterial.
        TargetMaterial = material;
        TakePixels(texture.GetPixels32(), texture.Width, texture.Height);
    }

    protected override void PaintStampPixel(int t, byte regionAlpha, byte brushAlpha, Color32 mix, Color32 pattern, ZuvoPaintPixelFunc func)
    {
        var old = mTargetPixels[t];
        var painted = func(old, regionAlpha, brushAlpha, mix, pattern);
        // The eraser lowers the alpha it is given; painting never makes a pixel more transparent.
        byte alpha = IsEraseMode ? painted.A : Math.Max(old.A, painted.A);
        // Over an old alpha of 200, a painted alpha of 50 changes the colour but leaves 200;
        // erasing with 50 gives 150.
        mTargetPixels[t] = painted with { A = alpha };
    }

    public override Color32 PaintPixel(Color32 color, byte regionAlpha, byte brushAlpha, Color32 mixColor, Color32 patternColor)
    {
        // The region only gates: an alpha of 1 paints as fully as 255.
        if (regionAlpha == 0 || brushAlpha == 0) return color;
        byte alpha = BrushAreaPattern ? brushAlpha : Math.Min(brushAlpha, patternColor.A);
        return ZuvoPaintPixels.Overlay(patternColor, mixColor, alpha);
    }
}
