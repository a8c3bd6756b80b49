using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// Paints a dye into the hair's texture: every tap lays the hair's own strands, in the colour of the dye's swatch, over
/// what is already there, so the light and dark of the strands survive any colour. One paint kit per hair; the chosen dye
/// carries over from hair to hair.
/// </summary>
public class HairPaintColorControl : GameView
{
    public const string PatternPathFormat = "role/hair/common/texture/hair_{0:D3}";
    public const float DefaultBrushSize = 80f;
    public const float DefaultSharpness = 2.31f;
    public const int FillBrushSize = 512;

    /// <summary>The brush's grey: with it the overlay gives back the dyed strands almost exactly.</summary>
    public static readonly Color32 GreyMix = new Color(0.5f, 0.5f, 0.5f, 1f);

#pragma warning disable IDE1006
    public ZuvoMakeupPaintKit? m_PaintKit;
    public string brushAssetPath = "test/hair_brush_01";
    public Texture2D? m_PatternTexture;
    public HairPaintingData? m_PaintingData;
    public MeshCollider? m_PaintCollider;
    public HairSalonRoleControl? m_RoleControl;
#pragma warning restore IDE1006

    public float BrushSharpness { get; set; } = DefaultSharpness;

    /// <summary>The mean brightness of the strand pattern, against which each strand is lighter or darker than the swatch.</summary>
    private float patternMean = DefaultPatternMean;
    private const float DefaultPatternMean = 0.75f;
    private HairPaintingData? swatchFor;
    private Color swatch;

    public ZuvoMakeupPaintKit? PaintKit => m_PaintKit;

    protected override void Start()
    {
        base.Start();
        m_RoleControl ??= GetComponent<HairSalonRoleControl>();
    }

    /// <summary>The width of the current brush; setting it also sets the spacing of its taps to a quarter.</summary>
    public float BrushSize
    {
        get => m_PaintKit?.CurrentBrush?.Size.X ?? 0f;
        set
        {
            if (m_PaintKit?.CurrentBrush is not { } brush) return;
            brush.Size = new Vector2(value, value);
            brush.PointMaxSpacing = new Vector2(value / 4, value / 4);
        }
    }

    /// <summary>
    /// Prepares a new paint kit on the hair's texture, with the strands of that hair number as the pattern, or with
    /// <paramref name="pattern"/> when one is given.
    /// </summary>
    public void Init(Renderer? renderer, int hairNumber, Texture2D? pattern = null)
    {
        if (renderer is null) return;
        m_PaintCollider = renderer.SceneObject.GetComponent<MeshCollider>() ?? renderer.SceneObject.AddComponent<MeshCollider>();
        m_PaintCollider.SharedMesh = renderer switch
        {
            SkinnedMeshRenderer s => s.SharedMesh,
            MeshRenderer m => m.SharedMesh,
            _ => m_PaintCollider.SharedMesh,
        };
        paintRenderer = renderer;
        posedFrame = -1;
        m_PaintKit = new ZuvoMakeupPaintKit(renderer.Material, "_MainTex");
        var brushMask = Engine.Resources.Load<Texture2D>(brushAssetPath);
        m_PaintKit.CurrentBrush = new ZuvoMakeupBrush(brushMask) { MixColor = GreyMix };
        m_PaintKit.CurrentPaintMask = new ZuvoMakeupMask(WhiteMask());
        m_PaintKit.PaintPixelFunc = PaintPixel;
        m_PaintKit.SetCurrentCanvasLayer(0);
        BrushSize = DefaultBrushSize;
        BrushSharpness = DefaultSharpness;
        pattern ??= Engine.Resources.Load<Texture2D>(string.Format(PatternPathFormat, hairNumber));
        if (pattern != m_PatternTexture)
        {
            m_PatternTexture = pattern;
            patternMean = MeanBrightness(pattern);
        }
        m_PaintKit.CurrentPattern = new ZuvoMakeupPattern(m_PatternTexture, ZuvoMakeupPattern.FillMode.CanvasArea);
    }

    private static float MeanBrightness(Texture2D? texture)
    {
        if (texture is null) return DefaultPatternMean;
        double sum = 0, weight = 0;
        foreach (var p in texture.GetPixels32())
        {
            double a = p.A / 255.0;
            sum += a * (0.299 * p.R + 0.587 * p.G + 0.114 * p.B) / 255.0;
            weight += a;
        }
        return weight > 0 ? (float)Math.Max(sum / weight, 0.05) : DefaultPatternMean;
    }

    private static Texture2D WhiteMask()
    {
        var white = new Texture2D(1, 1, TextureFormat.ARGB32, false) { Name = "white" };
        white.SetPixels32([new Color32(255, 255, 255, 255)]);
        white.Apply();
        return white;
    }

    /// <summary>Selects the dye; what was painted so far becomes permanent, so new strokes lie over it.</summary>
    public void SetPaintData(HairPaintingData? data)
    {
        if (data is not null && data == m_PaintingData) return;
        m_PaintingData = data;
        m_PaintKit?.ApplyToTarget();
    }

    /// <summary>One pixel of a tap: the dyed strand overlaid with the brush's grey, building up to the strand's own alpha.</summary>
    public Color32 PaintPixel(Color32 layer, byte maskAlpha, byte brushAlpha, Color32 mix, Color32 pattern)
    {
        if (maskAlpha == 0) return layer;
        int k = (int)(Math.Clamp(brushAlpha / 255f * BrushSharpness, 0f, 1f) * 255f);
        if (k == 0) return layer;
        Color32 q = pattern;
        if (m_PaintingData is { replaceHue: true } dye) q = Dyed(pattern, dye);
        byte alpha = (byte)Math.Min(pattern.A, k + layer.A);
        return ZuvoPaintPixels.Overlay(q, mix, alpha);
    }

    /// <summary>
    /// A strand in the dye's swatch colour, as much lighter or darker than the swatch as the strand is than the pattern
    /// as a whole (as the renderer dyes a finished hair), so the hair she sees is the colour she picked.
    /// </summary>
    private Color32 Dyed(Color32 strand, HairPaintingData dye)
    {
        if (swatchFor != dye)
        {
            swatchFor = dye;
            swatch = HairSalonContent.DyeSwatch(dye.index);
        }
        float lum = (0.299f * strand.R + 0.587f * strand.G + 0.114f * strand.B) / 255f;
        float shade = Math.Clamp(lum / patternMean, 0.55f, 1.45f), lift = 0.12f * (shade - 1);
        return new Color(Math.Clamp(swatch.R * shade + lift, 0, 1), Math.Clamp(swatch.G * shade + lift, 0, 1), Math.Clamp(swatch.B * shade + lift, 0, 1), strand.A / 255f);
    }

    private Renderer? paintRenderer;
    private Mesh? posedHair;
    private int posedFrame = -1;

    /// <summary>
    /// Puts the hair's collider, and her head's, in her pose of this frame (once a frame), so a ray meets the hair
    /// where it is drawn: hair that hangs down her back or swings with her head is not where it rests.
    /// </summary>
    public void PoseForRays()
    {
        if (posedFrame == Time.FrameCount) return;
        posedFrame = Time.FrameCount;
        if (paintRenderer is SkinnedMeshRenderer skinned && IsAlive(skinned) && m_PaintCollider is not null && skinned.SharedMesh is not null)
        {
            posedHair ??= new Mesh { Name = "HairPosed" };
            skinned.BakeMesh(posedHair);
            m_PaintCollider.SharedMesh = posedHair;
        }
        m_RoleControl?.PoseHeadCollider();
    }

    /// <summary>
    /// Paints where the screen point meets the hair. The face in front of the hair stops the brush: when the first
    /// thing under the point is the head, or nothing, the stroke ends.
    /// </summary>
    public bool Paint(Vector3 screenPosition)
    {
        if (m_PaintKit is null || m_PaintCollider is null || Camera.Main is not { } camera) return false;
        PoseForRays();
        // Both rays go through the given point, so a caller painting anywhere but under the live touch is obeyed.
        var ray = camera.ScreenPointToRay(new Vector2(screenPosition.X, screenPosition.Y));
        bool anything = Physics.Raycast(ray, out var first, float.PositiveInfinity);
        if (!anything || first.Collider is null || first.Collider == m_RoleControl?.HeadCollider)
        {
            m_PaintKit.PaintEnd();
            return false;
        }
        var hit = ZVCollider.GetColliderHit(m_PaintCollider, screenPosition);
        if (hit.Collider is null)
        {
            m_PaintKit.PaintEnd();
            return false;
        }
        m_PaintKit.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        return true;
    }

    public void PaintEnd() => m_PaintKit?.PaintEnd();

    public override void OnUnRegister()
    {
        Destroy(posedHair);
        posedHair = null;
        base.OnUnRegister();
    }

    /// <summary>Dyes the whole hair at once: one tap of a huge plain brush in the middle of the texture.</summary>
    public void FillWholeHair()
    {
        if (m_PaintKit is null) return;
        var kept = m_PaintKit.CurrentBrush;
        var plain = new byte[] { 255 };
        m_PaintKit.CurrentBrush = new ZuvoMakeupBrush(plain, 1, new Vector2(FillBrushSize, FillBrushSize), GreyMix);
        m_PaintKit.Paint(0.5f, 0.5f);
        m_PaintKit.PaintEnd();
        m_PaintKit.CurrentBrush = kept;
    }
}
