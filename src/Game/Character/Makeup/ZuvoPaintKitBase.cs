using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// What both paint kits share: the material and its working texture, the brush, pattern and region mask, and the
/// stroke that lays stamps between touch positions. How a stamp pixel lands is the derived kit's business.
/// </summary>
public abstract class ZuvoPaintKitBase
{
    public string mTargetMaterialProperty = "_MainTex";
    public Texture2D? mTargetTexture;
    public Color32[] mTargetPixels = [];
    public bool mIsPainting;
    public Vector2 mLastPaintPos;

    public SceneObject? Target { get; protected set; }
    public Material? TargetMaterial { get; protected set; }
    public ZuvoMakeupBrush? CurrentBrush { get; set; }
    public ZuvoMakeupPattern? CurrentPattern { get; set; }
    public ZuvoMakeupMask? CurrentPaintMask { get; set; }
    public bool IsEraseMode { get; set; }
    public ZuvoPaintPixelFunc PaintPixelFunc { get; set; }

    protected ZuvoPaintKitBase() => PaintPixelFunc = PaintPixel;

    /// <summary>Paints on the material of the object's renderer, starting from its texture at the property.</summary>
    protected void InitFromObject(SceneObject? target, string? property)
    {
        Target = target;
        var renderer = target?.GetComponent<Renderer>();
        if (renderer?.SharedMaterial is null)
        {
            EngineConsole.Error(GetType().FullName + "->Constructor: target material not found in object !");
            return;
        }
        if (Init(renderer.Material, property)) InitTexture();
    }

    /// <summary>Takes the material and property and forgets brush, pattern and mask; false when the property is missing.</summary>
    public virtual bool Init(Material? material, string? property)
    {
        mTargetMaterialProperty = string.IsNullOrEmpty(property) ? "_MainTex" : property;
        TargetMaterial = material;
        CurrentBrush = null;
        CurrentPattern = null;
        CurrentPaintMask = null;
        IsEraseMode = false;
        PaintPixelFunc = PaintPixel;
        if (material is null || !material.HasProperty(mTargetMaterialProperty))
        {
            EngineConsole.Error(GetType().FullName + "->InitMaterial: target material or property not found !");
            return false;
        }
        return true;
    }

    /// <summary>Copies the material's texture at the property into the kit's own working texture.</summary>
    public abstract void InitTexture();

    /// <summary>A blank working texture of the given size, filled with one colour.</summary>
    public void InitTexture(int width, int height, Color colour)
    {
        var pixels = new Color32[width * height];
        Array.Fill(pixels, (Color32)colour);
        TakePixels(pixels, width, height);
    }

    /// <summary>Makes a working texture from the pixels and puts it on the material.</summary>
    protected void TakePixels(Color32[] pixels, int width, int height)
    {
        mTargetTexture = new Texture2D(width, height, TextureFormat.ARGB32, false) { Name = "ZuvoPaintTexture" };
        mTargetPixels = pixels;
        OnPixelsTaken();
        mTargetTexture.SetPixels32(mTargetPixels);
        mTargetTexture.Apply();
        TargetMaterial?.SetTexture(mTargetMaterialProperty, mTargetTexture);
    }

    /// <summary>Called once the visible pixels are new, before the working texture is uploaded.</summary>
    protected virtual void OnPixelsTaken() { }

    protected Texture2D? PropertyTexture(string message)
    {
        if (TargetMaterial?.GetTexture(mTargetMaterialProperty) is Texture2D texture) return texture;
        EngineConsole.Error(GetType().FullName + message);
        return null;
    }

    public virtual bool CanPaint => mTargetTexture is not null && !mTargetTexture.IsDestroyed && CurrentBrush is not null && CurrentPattern is not null && CurrentPaintMask is not null;

    public void Paint(float u, float v) => Paint(u, v, true);

    /// <summary>One stroke step at a texture coordinate; with <paramref name="save"/> false the pixels are not uploaded.</summary>
    public void Paint(float u, float v, bool save)
    {
        var func = IsEraseMode ? ErasePixel : PaintPixelFunc;
        if (!CanPaint)
        {
            mIsPainting = false;
            return;
        }
        var texture = mTargetTexture!;
        var brush = CurrentBrush!;
        var pos = new Vector2(u * texture.Width, v * texture.Height);
        if (!mIsPainting)
        {
            mIsPainting = true;
            mLastPaintPos = pos;
        }
        var delta = pos - mLastPaintPos;
        var start = mLastPaintPos - brush.mExtents;
        if (MathF.Abs(delta.X) < texture.Width * 0.25f && MathF.Abs(delta.Y) < texture.Height * 0.25f)
        {
            int n = (int)MathF.Ceiling(MathF.Max(MathF.Abs(delta.X) / brush.mMaxSpacing.X, MathF.Abs(delta.Y) / brush.mMaxSpacing.Y));
            if (n >= 2)
            {
                var step = delta / n;
                for (int k = 1; k < n; k++) PaintTap(start + step * k, func);
            }
        }
        PaintTap(pos - brush.mExtents, func);
        texture.SetPixels32(mTargetPixels);
        if (save) texture.Apply();
        mLastPaintPos = pos;
    }

    public void PaintEnd() => mIsPainting = false;

    /// <summary>A stroke step that lays no stamp: the callbacks run and the position is recorded.</summary>
    public void PaintProcessNew(float u, float v, ZuvoPaintPixelFunc? func, Action? before, Action? after)
    {
        if (!CanPaint) return;
        var pos = new Vector2(u * mTargetTexture!.Width, v * mTargetTexture.Height);
        if (!mIsPainting)
        {
            mIsPainting = true;
            mLastPaintPos = pos;
        }
        before?.Invoke();
        after?.Invoke();
        mLastPaintPos = pos;
    }

    /// <summary>One stamp with its lower-left corner at <paramref name="corner"/>, clipped to the texture.</summary>
    protected void PaintTap(Vector2 corner, ZuvoPaintPixelFunc func)
    {
        var brush = CurrentBrush!;
        var pattern = CurrentPattern!;
        var region = CurrentPaintMask!;
        int texW = mTargetTexture!.Width, texH = mTargetTexture.Height;
        int px = (int)corner.X, py = (int)corner.Y;
        int bw = (int)brush.mSize.X, bh = (int)brush.mSize.Y;
        int w = bw, h = bh;
        float stepX = (float)brush.mMaskWidth / bw, stepY = (float)brush.mMaskHeight / bh;
        float startX = 0.5f * stepX, startY = 0.5f * stepY;
        if (px < 0)
        {
            w = bw + px;
            startX -= stepX * px;
            px = 0;
        }
        if (px + w >= texW) w = texW - px;
        if (py < 0)
        {
            h = bh + py;
            startY -= stepY * py;
            py = 0;
        }
        if (py + h >= texH) h = texH - py;
        if (h < 1 || w < 1) return;

        // The region mask and a pattern spread over the texture are read at the texture's own size, made once
        // from them by reading between their pixels, so their soft rims stay soft instead of turning into blocks.
        // A mask of one alpha or a pattern of a single pixel is the same everywhere and needs no spreading.
        var regionAlphas = region.IsUniform ? null : region.SpreadOver(texW, texH);
        byte wholeRegion = region.mMaskAlphas[0];
        bool fitted = pattern.PatternFillMode == ZuvoMakeupPattern.FillMode.BrushArea || pattern.mMaskPixels.Length == 1;
        var spreadPattern = fitted ? null : pattern.SpreadOver(texW, texH);
        float rx = (float)pattern.mMaskWidth / brush.mMaskWidth, ry = (float)pattern.mMaskHeight / brush.mMaskHeight;
        float pStartX = startX * rx, pStartY = startY * ry, pStepX = stepX * rx, pStepY = stepY * ry;
        // A brush drawn larger than its mask is read between its pixels too; a smaller one has pixels to spare.
        bool smoothBrush = bw > brush.mMaskWidth || bh > brush.mMaskHeight;

        var mix = brush.MixColor;
        for (int i = 0; i < h; i++)
        {
            float brushY = startY + stepY * i;
            int brushRow = Math.Min((int)brushY, brush.mMaskHeight - 1) * brush.mMaskWidth;
            int patternRow = Math.Min((int)(pStartY + pStepY * i), pattern.mMaskHeight - 1) * pattern.mMaskWidth;
            int rowStart = (py + i) * texW + px;
            for (int j = 0; j < w; j++)
            {
                int t = rowStart + j;
                byte brushAlpha = smoothBrush
                    ? brush.AlphaAt(startX + stepX * j, brushY)
                    : brush.mMaskAlphas[brushRow + Math.Min((int)(startX + stepX * j), brush.mMaskWidth - 1)];
                // A pattern fitted into the stamp is a picture and is read as it is.
                var patternColour = spreadPattern is not null
                    ? spreadPattern[t]
                    : pattern.mMaskPixels[patternRow + Math.Min((int)(pStartX + pStepX * j), pattern.mMaskWidth - 1)];
                PaintStampPixel(t, regionAlphas is null ? wholeRegion : regionAlphas[t], brushAlpha, mix, patternColour, func);
            }
        }
    }

    /// <summary>Lands one stamp pixel at index <paramref name="t"/> of the visible pixels.</summary>
    protected abstract void PaintStampPixel(int t, byte regionAlpha, byte brushAlpha, Color32 mix, Color32 pattern, ZuvoPaintPixelFunc func);

    /// <summary>The default pixel function: the overlay of the mix colour on the pattern inside the region and brush.</summary>
    public abstract Color32 PaintPixel(Color32 color, byte regionAlpha, byte brushAlpha, Color32 mixColor, Color32 patternColor);

    /// <summary>The eraser: lowers the alpha by the brush alpha, keeping the colour.</summary>
    public Color32 ErasePixel(Color32 color, byte regionAlpha, byte brushAlpha, Color32 mixColor, Color32 patternColor) =>
        ZuvoPaintPixels.Erase(color, regionAlpha, brushAlpha);

    /// <summary>True when the current pattern is fitted into each stamp.</summary>
    protected bool BrushAreaPattern => CurrentPattern?.PatternFillMode == ZuvoMakeupPattern.FillMode.BrushArea;

    /// <summary>Destroys the working texture; the kit can no longer paint.</summary>
    public void CleanTexture()
    {
        if (mTargetTexture is not null) EngineObject.Destroy(mTargetTexture);
        mTargetTexture = null;
    }
}
