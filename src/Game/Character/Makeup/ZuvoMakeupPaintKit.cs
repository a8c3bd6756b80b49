using System.Collections;
using System.Runtime.InteropServices;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// Paints into transparent layers stacked over a texture's starting pixels, recomposing each painted pixel of the
/// visible texture at once; the starting pixels stay untouched until <see cref="ApplyToTarget"/>.
/// </summary>
public sealed class ZuvoMakeupPaintKit : ZuvoPaintKitBase
{
    public Color32[] mTargetOriginPixels = [];
    public readonly Dictionary<int, ZuvoMakeupCanvasLayer> mCanvasLayers = new();
    public readonly List<ZuvoMakeupCanvasLayer> mSortedCanvasLayers = new();
    public readonly List<Color32> mPixelColorBuffers = new() { default };
    public ZVPaintMode m_MixMode = ZVPaintMode.MixOrigin;

    public ZuvoMakeupPaintKit() { }

    public ZuvoMakeupPaintKit(SceneObject? target, string? property) => InitFromObject(target, property);

    public ZuvoMakeupPaintKit(Material? material, string? property)
    {
        if (Init(material, property)) InitTexture();
    }

    public ZuvoMakeupPaintKit(Material? material, string? property, int width, int height, Color colour)
    {
        if (Init(material, property)) InitTexture(width, height, colour);
    }

    public ZuvoMakeupCanvasLayer? CurrentCanvasLayer { get; private set; }

    public override bool Init(Material? material, string? property)
    {
        mCanvasLayers.Clear();
        mSortedCanvasLayers.Clear();
        mPixelColorBuffers.Clear();
        mPixelColorBuffers.Add(default);
        CurrentCanvasLayer = null;
        return base.Init(material, property);
    }

    public override void InitTexture()
    {
        if (PropertyTexture("->InitTarget: target texture not found ! = " + mTargetMaterialProperty) is { } source)
            TakePixels(source.GetPixels32(), source.Width, source.Height);
    }

    protected override void OnPixelsTaken() => mTargetOriginPixels = (Color32[])mTargetPixels.Clone();

    public override bool CanPaint => base.CanPaint && CurrentCanvasLayer is not null;

    public void SetMixMode(ZVPaintMode mode) => m_MixMode = mode;

    /// <summary>Makes the layer current, creating it empty the first time its id is seen.</summary>
    public void SetCurrentCanvasLayer(int layerId)
    {
        if (!mCanvasLayers.TryGetValue(layerId, out var layer))
        {
            layer = new ZuvoMakeupCanvasLayer(layerId, mTargetOriginPixels.Length);
            mCanvasLayers[layerId] = layer;
            mSortedCanvasLayers.Add(layer);
            mSortedCanvasLayers.Sort();
            mPixelColorBuffers.Add(default);
        }
        CurrentCanvasLayer = layer;
    }

    protected override void PaintStampPixel(int t, byte regionAlpha, byte brushAlpha, Color32 mix, Color32 pattern, ZuvoPaintPixelFunc func)
    {
        var pixels = CurrentCanvasLayer!.LayerPixels;
        pixels[t] = func(pixels[t], regionAlpha, brushAlpha, mix, pattern);
        Recompose(t, false);
    }

    /// <summary>
    /// The default pixel function. The paint covers as far as the pattern lets it, weakened by the region mask's and
    /// the brush's alphas, so the mask's rim and the brush's rim both fade it; a pixel keeps the strongest cover any
    /// stamp gave it, so a stroke is a band with soft sides however slowly or often the finger passes. A stamp
    /// weaker than the paint already there moves its colour only part of the way to the new one.
    /// </summary>
    public override Color32 PaintPixel(Color32 color, byte regionAlpha, byte brushAlpha, Color32 mixColor, Color32 patternColor)
    {
        if (regionAlpha == 0 || brushAlpha == 0) return color;
        int cap = BrushAreaPattern ? 255 : patternColor.A;
        int cover = cap * regionAlpha * brushAlpha / (255 * 255);
        if (cover == 0) return color;
        var paint = ZuvoPaintPixels.Overlay(patternColor, mixColor, (byte)cover);
        return cover >= color.A ? paint : ZuvoPaintPixels.Towards(color, paint, cover, color.A);
    }

    /// <summary>
    /// Rebuilds visible pixel <paramref name="t"/> from the layers, topmost first, until the alpha is full; the origin
    /// pixel takes part in <see cref="ZVPaintMode.MixOrigin"/> mode and whenever a layer is being cleared.
    /// </summary>
    public void Recompose(int t, bool reset)
    {
        bool withOrigin = reset || m_MixMode == ZVPaintMode.MixOrigin;
        var layers = CollectionsMarshal.AsSpan(mSortedCanvasLayers);
        int top = layers.Length - 1;
        while (top >= 0 && layers[top].LayerPixels[t].A == 0) top--;
        if (top < 0)
        {
            // No paint here: the starting pixel as it is, or nothing.
            mTargetPixels[t] = withOrigin ? mTargetOriginPixels[t] : default;
            return;
        }
        var shares = CollectionsMarshal.AsSpan(mPixelColorBuffers);
        int total = 0;
        int lowest = top;
        for (int k = top; k >= 0; k--)
        {
            var c = layers[k].LayerPixels[t];
            lowest = k;
            if (total + c.A >= 255)
            {
                shares[k + 1] = c with { A = (byte)(255 - total) };
                total = 255;
                break;
            }
            shares[k + 1] = c;
            total += c.A;
        }
        bool originTakesPart = false;
        var origin = mTargetOriginPixels[t];
        if (total <= 254 && withOrigin)
        {
            shares[0] = origin with { A = (byte)Math.Min(origin.A, 255 - total) };
            total = Math.Min(total + origin.A, 255);
            originTakesPart = true;
        }
        int r = 0, g = 0, b = 0;
        for (int k = lowest; k <= top; k++) Accumulate(shares[k + 1], total, ref r, ref g, ref b);
        if (originTakesPart) Accumulate(shares[0], total, ref r, ref g, ref b);
        int alpha = total;
        if (withOrigin && alpha < origin.A) alpha = origin.A;
        mTargetPixels[t] = new Color32(Channel(r), Channel(g), Channel(b), (byte)alpha);
    }

    private static void Accumulate(Color32 e, int total, ref int r, ref int g, ref int b)
    {
        r += e.R * e.A * 255 / total;
        g += e.G * e.A * 255 / total;
        b += e.B * e.A * 255 / total;
    }

    private static byte Channel(int sum) => sum > 65025 ? (byte)255 : (byte)(sum / 255);

    /// <summary>Empties the current layer and recomposes the whole texture with the starting pixels showing.</summary>
    public void ResetCurrentLayer()
    {
        if (CurrentCanvasLayer is not { } layer) return;
        if (ClearsTexelByTexel(layer)) ClearTexels(layer.LayerPixels, 0, mTargetPixels.Length);
        layer.Reset();
        if (!ClearsTexelByTexel(layer))
            for (int t = 0; t < mTargetPixels.Length; t++) Recompose(t, true);
        Upload();
    }

    /// <summary>
    /// <see cref="ResetCurrentLayer"/> spread over frames: the current layer's texels are emptied and rebuilt
    /// <paramref name="rowsPerStep"/> texture rows a step, and the texture is uploaded once, after the last. Paint
    /// landing meanwhile stays right: a texel not yet reached is rebuilt when it is.
    /// </summary>
    public IEnumerator ResetCurrentLayerInSteps(int rowsPerStep)
    {
        if (CurrentCanvasLayer is not { } layer) return Enumerable.Empty<object?>().GetEnumerator();
        if (!ClearsTexelByTexel(layer) || mTargetTexture is null)
        {
            ResetCurrentLayer();
            return Enumerable.Empty<object?>().GetEnumerator();
        }
        return ClearInSteps(layer, Math.Max(1, rowsPerStep) * mTargetTexture.Width);
    }

    private IEnumerator ClearInSteps(ZuvoMakeupCanvasLayer layer, int texelsPerStep)
    {
        for (int from = 0; ; from += texelsPerStep)
        {
            // A kit started over from another texture meanwhile has emptied its layers already.
            if (layer.LayerPixels.Length != mTargetPixels.Length || from >= mTargetPixels.Length) break;
            ClearTexels(layer.LayerPixels, from, Math.Min(mTargetPixels.Length, from + texelsPerStep));
            if (from + texelsPerStep < mTargetPixels.Length) yield return null;
        }
        layer.Reset();
        Upload();
    }

    /// <summary>
    /// With the starting pixels showing through anyway, a texel the layer never covered looks the same without it,
    /// so a clear need rebuild only the texels it covered; without them, a clear changes every texel.
    /// </summary>
    private bool ClearsTexelByTexel(ZuvoMakeupCanvasLayer layer) =>
        m_MixMode == ZVPaintMode.MixOrigin && layer.LayerPixels.Length == mTargetPixels.Length;

    /// <summary>Empties the layer's covered texels from <paramref name="from"/> up to <paramref name="to"/> and rebuilds each.</summary>
    private void ClearTexels(Color32[] cleared, int from, int to)
    {
        for (int t = from; t < to; t++)
        {
            if (cleared[t].A == 0) continue;
            cleared[t] = default;
            Recompose(t, true);
        }
    }

    /// <summary>Empties every layer and shows the starting pixels again.</summary>
    public void Reset()
    {
        foreach (var layer in mSortedCanvasLayers) layer.Reset();
        mTargetPixels = (Color32[])mTargetOriginPixels.Clone();
        Upload();
    }

    /// <summary>Makes the paint permanent: the visible pixels become the starting pixels and the layers start empty.</summary>
    public void ApplyToTarget()
    {
        mTargetOriginPixels = (Color32[])mTargetPixels.Clone();
        Reset();
    }

    /// <summary>Starts over from another texture's pixels, with every layer empty.</summary>
    public void ResetByTexture(Texture2D texture)
    {
        CleanTexture();
        TakePixels(texture.GetPixels32(), texture.Width, texture.Height);
        // The layers take the new texture's size: a larger one would otherwise be painted past their end.
        foreach (var layer in mSortedCanvasLayers) layer.Reset(mTargetOriginPixels.Length);
    }

    private void Upload()
    {
        if (mTargetTexture is null || mTargetTexture.IsDestroyed) return;
        mTargetTexture.SetPixels32(mTargetPixels);
        mTargetTexture.Apply();
    }
}
