/*
 * Screen hits become texture coordinates that are handed to a ZuvoMakeupPaintKit, which does the
 * pixel work. The constructor readies the material's texture and builds the kit; SwitchItem,
 * reached through OnCategoryItemChanged, then loads brush, mask, canvas layer and pattern, which
 * strokes rely on. OnHit and PaintDirectly both set m_PaintValid, and OnPaintEnd closes the stroke
 * and reports that flag once.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Paints the held item into one texture of the face through a makeup paint kit.</summary>
public class ZuvoMakeupControlPaint : ZuvoMakeupControlExecutorBase
{
    protected readonly bool m_UseUV2;
    protected bool m_PaintValid;

    public ZuvoMakeupControlPaint(SceneObject? target, string property, bool bake, Texture2D? sampleTexture, bool useUV2) : base(target, bake)
    {
        m_UseUV2 = useUV2;
        if (m_Renderer is null) return;
        // The slot is filled before the kit is built, since the kit takes its starting pixels from
        // the property's texture. A sample replaces whatever is there; a blank layer goes only
        // into a named property that holds nothing.
        if (sampleTexture is not null) SetTexture(m_Renderer.Material, property, sampleTexture);
        else if (!string.IsNullOrEmpty(property) && m_Renderer.Material.GetTexture(property) is null)
            m_Renderer.Material.SetTexture(property, BlankLayer());
        // The base constructor finds or adds a collider whenever there is a renderer, so
        // m_MeshCollider is set here.
        m_PaintKit = new ZuvoMakeupPaintKit(m_MeshCollider!.SceneObject, string.IsNullOrEmpty(property) ? null : property);
    }

    /// <summary>The side of a makeup layer texture made for a face that has none yet.</summary>
    public const int LayerSize = 512;

    /// <summary>An empty makeup layer: transparent white, so soft paint edges never darken.</summary>
    public static Texture2D BlankLayer()
    {
        var texture = new Texture2D(LayerSize, LayerSize) { Name = "ZuvoMakeupLayer" };
        texture.RawPixels.Fill(new Color32(255, 255, 255, 0));
        texture.Apply();
        return texture;
    }

    public override void SwitchItem(ZuvoMakeupItemData? oldItem, ZuvoMakeupItemData? newItem)
    {
        var kit = m_PaintKit;
        if (newItem is null || kit is null) return;
        if (MakeupData?.GetCategoryData(newItem.Category) is not { PaintData: ZuvoMakeupCategoryPaintData_PaintTexture paint }) return;
        // Brush, mask and canvas layer belong to the category, so they are loaded only for the
        // first item or when the category changes; another item of the same category can only
        // change the pattern.
        if (oldItem is null || oldItem.Category != newItem.Category)
        {
            kit.CurrentBrush = new ZuvoMakeupBrush(Resources.Load<Texture2D>(paint.paintBrushPath));
            kit.CurrentPaintMask = new ZuvoMakeupMask(string.IsNullOrEmpty(paint.paintMaskPath) ? Texture2D.WhiteTexture : Resources.Load<Texture2D>(paint.paintMaskPath));
            kit.SetCurrentCanvasLayer(paint.paintLayerId);
            kit.CurrentBrush.Size = paint.BrushSize;
            kit.CurrentBrush.SpaceFinely();
            if (oldItem is null)
            {
                kit.CurrentPattern = Pattern(newItem);
                Resources.UnloadUnusedAssets();
                return;
            }
        }
        // oldItem cannot be null here, because the first item returned above. Items sharing a
        // texture path keep the current pattern.
        if (oldItem.m_TexturePath != newItem.m_TexturePath) kit.CurrentPattern = Pattern(newItem);
        Resources.UnloadUnusedAssets();
    }

    private static ZuvoMakeupPattern Pattern(ZuvoMakeupItemData item) =>
        new(Resources.Load<Texture2D>(item.m_TexturePath), ZuvoMakeupPattern.FillMode.CanvasArea);

    /// <summary>Lays the held item over the whole texture: one brush-sized-to-the-texture stamp at its centre.</summary>
    public override void PaintDirectly()
    {
        if (m_PaintKit is not { CurrentBrush: { } brush, mTargetTexture: { } texture }) return;
        brush.Size = new Vector2(texture.Width, texture.Height);
        m_PaintKit.Paint(0.5f, 0.5f);
        m_PaintKit.PaintEnd();
        m_PaintValid = true;
    }

    protected override bool OnHit(RaycastHit hit)
    {
        if (m_PaintKit is null) return false;
        // With m_UseUV2 the texture is laid out by the mesh's second UV set, so the first would
        // put paint elsewhere.
        var uv = m_UseUV2 ? hit.TextureCoord2 : hit.TextureCoord;
        m_PaintKit.Paint(uv.X, uv.Y);
        m_PaintValid = true;
        return true;
    }

    public override bool OnPaintEnd()
    {
        m_PaintKit?.PaintEnd();
        bool painted = m_PaintValid;
        m_PaintValid = false;
        return painted;
    }
}
