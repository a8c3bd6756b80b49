/*
 * A stroke on the face swaps the material's texture at once instead of painting pixels. The base's
 * OnPaint casts the ray and calls OnHit, which runs PaintDirectly with the item last given to
 * OnCategoryItemChanged and sets m_PaintValid for OnPaintEnd to report. The texture found at
 * construction is kept for ResetTexture, and without a renderer there is no material, so neither
 * method writes anything.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Swaps a whole texture of the face (eye colour, eyebrow shape) for a copy of the held item's.</summary>
public sealed class ZuvoMakeupControlChange : ZuvoMakeupControlExecutorBase
{
    private readonly Material? m_Material;
    private readonly string m_MaterialProperty;
    private readonly Texture? m_OriginTexture;
    private Texture2D? m_Texture;
    private Vector2 m_ScreenPos;
    private bool m_PaintValid;

    public ZuvoMakeupControlChange(SceneObject? target, string property, bool bake) : base(target, bake)
    {
        m_MaterialProperty = property;
        m_Material = m_Renderer?.Material;
        m_OriginTexture = m_Material?.MainTexture;
    }

    public override void PaintDirectly()
    {
        if (m_Material is null) return;
        if (m_Texture is not null) EngineObject.Destroy(m_Texture);
        m_Texture = null;
        if (m_ItemData is not null && Resources.Load<Texture2D>(m_ItemData.m_TexturePath) is { } source)
        {
            // The slot gets its own copy because the next PaintDirectly destroys m_Texture, which
            // must not be the loaded resource.
            m_Texture = new Texture2D(source.Width, source.Height) { Name = source.Name };
            m_Texture.SetPixels32(source.GetPixels32());
            m_Texture.Apply();
        }
        SetTexture(m_Material, m_MaterialProperty, m_Texture);
    }

    /// <summary>Puts back the texture the material had when this executor was made.</summary>
    public void ResetTexture()
    {
        if (m_Material is not null) SetTexture(m_Material, m_MaterialProperty, m_OriginTexture);
    }

    protected override bool OnHit(RaycastHit hit)
    {
        PaintDirectly();
        m_PaintValid = true;
        return true;
    }

    public override bool OnPaint(Vector2 screenPos)
    {
        m_ScreenPos = screenPos;
        return base.OnPaint(screenPos);
    }

    public override bool OnPaintEnd()
    {
        // Reading clears the flag, so a second end without a new hit returns false.
        bool painted = m_PaintValid;
        m_PaintValid = false;
        return painted;
    }
}
