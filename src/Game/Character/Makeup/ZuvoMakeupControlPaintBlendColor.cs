/*
 * The base's strokes stay as they are, but the kit's PaintPixelFunc is pointed at a method that
 * tints the pattern and then calls the kit's own PaintPixel.
 */
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Paints like its base, with the pattern first tinted by a blend colour; rays hit the bind pose.</summary>
public sealed class ZuvoMakeupControlPaintBlendColor : ZuvoMakeupControlPaint
{
    public Color32 m_BlendColor = new(255, 255, 255, 255);

    public ZuvoMakeupControlPaintBlendColor(SceneObject? target, string property, bool bake, Texture2D? sampleTexture, bool useUV2)
        : base(target, property, bake, sampleTexture, useUV2)
    {
        if (m_PaintKit is not null) m_PaintKit.PaintPixelFunc = PaintPixelBlendColor;
        if (m_MeshCollider is null || m_Renderer is null) return;
        if (m_BakeMesh && m_MeshCollider.SharedMesh is { } baked) EngineObject.Destroy(baked);
        m_MeshCollider.SharedMesh = m_Renderer.SharedMesh;
        // The collider now holds the renderer's own mesh, which Clear would destroy if this flag
        // stayed true.
        m_BakeMesh = false;
    }

    public Color32 PaintPixelBlendColor(Color32 color, byte regionAlpha, byte brushAlpha, Color32 mixColor, Color32 patternColor)
    {
        // Each channel is scaled by the blend colour: 200 with a blend of 128 gives 100, and white
        // changes nothing. Alpha is kept, so the pattern's cover stays the same.
        var tinted = new Color32(
            (byte)(patternColor.R * m_BlendColor.R / 255),
            (byte)(patternColor.G * m_BlendColor.G / 255),
            (byte)(patternColor.B * m_BlendColor.B / 255),
            patternColor.A);
        return m_PaintKit!.PaintPixel(color, regionAlpha, brushAlpha, mixColor, tinted);
    }
}
