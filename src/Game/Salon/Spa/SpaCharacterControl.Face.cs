using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// Her face: the head re-laid to the flat layout, the two kits over it, the dirt layers and pimples stamped at the
/// start, and the tools that paint and erase them.
/// </summary>
public partial class SpaCharacterControl
{
    /// <summary>The head's kits and collider, every dirt layer and both kinds of pimples, all at once.</summary>
    public void InitSpaPaintTextures(ZuvoRoleEntity who)
    {
        var steps = SetUpFace(who, int.MaxValue, MainSize);
        while (steps.MoveNext()) { }
    }

    /// <summary>Head triangles re-laid per frame while her face is set up.</summary>
    public const int TrianglesPerFrame = 200;

    /// <summary>Texture rows laid per frame of each dirt layer while she is set up (the face is rebuilt from them a fifth as many at a time).</summary>
    public const int RowsPerFrame = 128;

    /// <summary>
    /// Sets up her face over frames, so that none stalls: the head's texture is re-laid to the flat layout a few
    /// hundred triangles a frame and swapped in with the flat mesh at once; then the kits, the pimples, each dirt
    /// layer a band of rows a frame, and the face rebuilt from its layers a band a frame, uploaded once at the end.
    /// Until then she shows her own clean face.
    /// </summary>
    public IEnumerator SetUpFace(ZuvoRoleEntity who) => SetUpFace(who, TrianglesPerFrame, RowsPerFrame);

    private IEnumerator SetUpFace(ZuvoRoleEntity who, int trianglesPerFrame, int rowsPerFrame)
    {
        var head = who.Body?.GetRenderer(ZuvoRoleRendererID.Head)?.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (head?.SharedMesh is not { } mesh || head.Material is not { } material)
        {
            EngineConsole.Error(GetType().Name + "->InitSpaPaintTextures: the head has no mesh or material");
            yield break;
        }
        Texture2D? relaid = null;
        foreach (var step in SpaHeadLayout.ReprojectInSteps(mesh, material.MainTexture as Texture2D, MainSize, trianglesPerFrame))
        {
            relaid = step;
            if (step is null) yield return null;
        }
        yield return null;
        if (!IsAlive(head)) yield break;
        var flat = SpaHeadLayout.FlatCopy(mesh);
        head.SharedMesh = flat;
        material.Shader = Shader.Find(HeadShader);
        material.MainTexture = relaid;
        material.SetTexture("_DetailTex2", null);
        material.SetFloat("_DetailTex1Factor", 1f);
        m_HeadCollider = head.SceneObject.GetComponent<MeshCollider>() ?? head.SceneObject.AddComponent<MeshCollider>();
        m_HeadCollider.SharedMesh = flat;
        headRenderer = head;
        yield return null;
        m_DetailPaintKit = new ZuvoMakeupPaintKit(material, "_DetailTex1", DetailSize, DetailSize, new Color(1, 1, 1, 0));
        // The first treatment is chosen before her face is ready: its cream brush goes on now.
        if (cleanerWanted) InitCleaner();
        yield return null;
        m_MainPaintKit = new ZuvoMakeupPaintKit(head.SceneObject, "") { IsEraseMode = false, CurrentPaintMask = new ZuvoMakeupMask(Texture2D.WhiteTexture) };
        yield return null;
        var pimples = PaintPimplesInSteps();
        while (pimples.MoveNext()) yield return null;
        foreach (var category in DirtCategories)
            for (int y = 0; y < MainSize; y += rowsPerFrame)
            {
                PaintSpaTextures(category, y, y + rowsPerFrame);
                yield return null;
            }
        // Rebuilding a texel weighs all its layers: a fifth of the band a frame.
        int recomposeRows = Math.Max(1, rowsPerFrame / 5);
        for (int y = 0; y < MainSize; y += recomposeRows)
        {
            RecomposeRows(y, y + recomposeRows);
            yield return null;
        }
        UploadMain();
    }

    private SkinnedMeshRenderer? headRenderer;
    private Mesh? posedHead;
    private int posedFrame = -1;

    /// <summary>
    /// The head collider, holding the head as it is drawn this frame (her pose and face shapes), so a touch lands on
    /// the texel under the finger.
    /// </summary>
    private MeshCollider? PosedCollider()
    {
        if (m_HeadCollider is null || headRenderer is null || !IsAlive(headRenderer)) return m_HeadCollider;
        if (posedFrame == Time.FrameCount) return m_HeadCollider;
        posedFrame = Time.FrameCount;
        posedHead ??= new Mesh { Name = "SpaHeadPosed" };
        headRenderer.BakeMesh(posedHead);
        m_HeadCollider.SharedMesh = posedHead;
        return m_HeadCollider;
    }

    /// <summary>Stamps the red bumps and the white heads, each kind on its own layer, one stroke per pimple.</summary>
    public void PaintPimples()
    {
        var steps = PaintPimplesInSteps();
        while (steps.MoveNext()) { }
        UploadMain();
    }

    /// <summary>The pimple stamps, one a step; the visible face is uploaded later.</summary>
    private IEnumerator PaintPimplesInSteps()
    {
        if (m_MainPaintKit is not { } kit) yield break;
        foreach (var (layer, path) in new[] { (SpaCategory.Pimple, "Spa/pimple_001"), (SpaCategory.PimpleSwab, "Spa/pimple_002") })
        {
            var texture = ResourceManager.Load<Texture2D>(path);
            var brush = new ZuvoMakeupBrush(texture) { Size = new Vector2(PimpleStamp, PimpleStamp) };
            var pattern = new ZuvoMakeupPattern(texture, ZuvoMakeupPattern.FillMode.BrushArea);
            foreach (var point in m_SpaData.m_PimplePos)
            {
                kit.SetCurrentCanvasLayer(layer.GetPaintLayer());
                kit.CurrentBrush = brush;
                kit.CurrentPattern = pattern;
                kit.Paint(point.X, point.Y, false);
                kit.PaintEnd();
                yield return null;
            }
        }
    }

    /// <summary>
    /// Lays a treatment's dirt over the whole face on its layer, as one dab covering the whole texture would (twice
    /// its larger side, whatever the screen), and rebuilds the visible face.
    /// </summary>
    public void PaintSpaTextures(SpaCategory category)
    {
        PaintSpaTextures(category, 0, int.MaxValue);
        RecomposeMain();
    }

    /// <summary>
    /// Lays a treatment's dirt on its layer over the texture's rows from <paramref name="fromRow"/> up to (not
    /// including) <paramref name="toRow"/>: each texel takes the dirt texture's texel at the same place, over the
    /// brush's mix colour. The visible face is rebuilt later.
    /// </summary>
    public void PaintSpaTextures(SpaCategory category, int fromRow, int toRow)
    {
        if (m_MainPaintKit is not { mTargetTexture: { } target } kit) return;
        var dirt = new ZuvoMakeupPattern(ResourceManager.Load<Texture2D>(category.GetMaskName()), ZuvoMakeupPattern.FillMode.CanvasArea);
        kit.SetCurrentCanvasLayer(category.GetPaintLayer());
        kit.CurrentPattern = dirt;
        var mix = kit.CurrentBrush?.MixColor ?? ZuvoMakeupBrush.DefaultMixColor;
        var layer = kit.CurrentCanvasLayer!.LayerPixels;
        int w = target.Width, h = target.Height;
        float stepX = (float)dirt.mMaskWidth / w, stepY = (float)dirt.mMaskHeight / h;
        for (int y = Math.Max(0, fromRow); y < Math.Min(h, toRow); y++)
        {
            int row = Math.Min((int)((y + 0.5f) * stepY), dirt.mMaskHeight - 1) * dirt.mMaskWidth;
            for (int x = 0; x < w; x++)
            {
                var texel = dirt.mMaskPixels[row + Math.Min((int)((x + 0.5f) * stepX), dirt.mMaskWidth - 1)];
                if (texel.A == 0) continue;
                layer[y * w + x] = ZuvoPaintPixels.Overlay(texel, mix, texel.A);
            }
        }
    }

    /// <summary>Rebuilds the visible face from its layers and uploads it.</summary>
    public void RecomposeMain()
    {
        RecomposeRows(0, int.MaxValue);
        UploadMain();
    }

    /// <summary>Rebuilds the texture's rows from <paramref name="fromRow"/> up to <paramref name="toRow"/> from the layers, without uploading.</summary>
    private void RecomposeRows(int fromRow, int toRow)
    {
        if (m_MainPaintKit is not { mTargetTexture: { } target } kit) return;
        int w = target.Width, end = (int)Math.Min((long)toRow * w, kit.mTargetPixels.Length);
        for (int t = Math.Max(0, fromRow) * w; t < end; t++) kit.Recompose(t, false);
    }

    private void UploadMain()
    {
        if (m_MainPaintKit is not { mTargetTexture: { } target } kit) return;
        target.SetPixels32(kit.mTargetPixels);
        target.Apply();
    }

    private bool cleanerWanted;

    /// <summary>Readies the detail kit for the cream; asked for before the kit exists, it is readied once it does.</summary>
    public void InitCleaner()
    {
        cleanerWanted = true;
        if (m_DetailPaintKit is null) return;
        m_DetailPaintKit.CurrentPaintMask = new ZuvoMakeupMask(Texture2D.WhiteTexture);
        m_DetailPaintKit.CurrentBrush = m_RoundBrush;
    }

    public void InitPimple()
    {
        if (m_MainPaintKit is null) return;
        m_MainPaintKit.IsEraseMode = true;
        m_MainPaintKit.CurrentPaintMask = new ZuvoMakeupMask(Texture2D.WhiteTexture);
        UseRoundBrush(m_MainPaintKit);
    }

    public void InitPouch() => InitEraser(SpaCategory.Pouch);

    public void InitConcealer() => InitEraser(SpaCategory.Concealer);

    private void InitEraser(SpaCategory category)
    {
        if (m_MainPaintKit is null) return;
        m_MainPaintKit.IsEraseMode = true;
        m_MainPaintKit.SetCurrentCanvasLayer(category.GetPaintLayer());
        UseRoundBrush(m_MainPaintKit);
    }

    private void UseRoundBrush(ZuvoMakeupPaintKit kit)
    {
        if (m_RoundBrush is null) return;
        m_RoundBrush.Size = new Vector2(EraseBrush, EraseBrush);
        m_RoundBrush.SpaceFinely();
        kit.CurrentBrush = m_RoundBrush;
    }

    /// <summary>Texture rows of a dirt layer emptied and rebuilt per frame once its treatment is done.</summary>
    public const int ClearRowsPerFrame = 128;

    /// <summary>
    /// Empties the treatment's dirt layer (for the mask also the cleanser's), over a few frames: a whole-face layer
    /// weighs every texel it covered against all the others.
    /// </summary>
    public void EraseTextures(SpaCategory category)
    {
        if (m_MainPaintKit is not { } kit) return;
        if (category == SpaCategory.Mask)
        {
            kit.SetCurrentCanvasLayer(SpaCategory.Cleanser.GetPaintLayer());
            StartRoutine(kit.ResetCurrentLayerInSteps(ClearRowsPerFrame));
        }
        kit.SetCurrentCanvasLayer(category.GetPaintLayer());
        StartRoutine(kit.ResetCurrentLayerInSteps(ClearRowsPerFrame));
    }

    /// <summary>Empties every cream and foam layer of the detail kit.</summary>
    public void ResetDetail() => m_DetailPaintKit?.Reset();
}
