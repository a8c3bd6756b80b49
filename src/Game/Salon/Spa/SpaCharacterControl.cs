using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The spa's girl: a copy of the player's gymnast with her hair hidden and a towel on, her face drawn by the spa's
/// detail shader and painted through two kits: the main kit holds one layer of dirt per treatment and the pimples,
/// the detail kit the cream that the water washes off.
/// </summary>
public class SpaCharacterControl : GameView
{
    public const string HeadShader = "CUSTOM/Surface/Rim Wrapped Light Detail (3 Layer) SPA";
    public const string BodyShader = "Zuvo/Toon/Basic";
    public const string BodyTexture = "Role/leotards/common/textures/body";
    public const string BrushTexture = "brush/brush";
    public const string TowelItem = "towel_001";
    public const string FaceEffect = "particle_spa_face";
    public const string Controller = "SpaCharacterController";

    /// <summary>Side of the head's working texture, and of the cream texture over it.</summary>
    public const int MainSize = 1024, DetailSize = 512;

    /// <summary>Pixel size of the pimple stamps.</summary>
    public const int PimpleStamp = 16;

    /// <summary>Pixel size of the erasing brush of the pimple, eye-bag and concealer tools.</summary>
    public const int EraseBrush = 32;

    /// <summary>The dirt layers, stamped at the start in this order.</summary>
    public static readonly SpaCategory[] DirtCategories =
        [SpaCategory.Cleanser, SpaCategory.Mask, SpaCategory.Nosestrip, SpaCategory.Steam, SpaCategory.Pouch, SpaCategory.Concealer];

#pragma warning disable IDE1006
    [Inject] public ZuvoRoleControl? roleControl { get; set; }
    [Inject] public ShapingRoleData? shapingRoleData { get; set; }

    public Vector3 localPosition;
    public Vector3 oriEulerAngles;
    public SpaGuide? m_PimpleGuide, m_PouchGuide;

    public ZuvoRoleEntity? role;
    public SpaData m_SpaData = SpaData.Instance;
    public ZuvoMakeupBrush? m_RoundBrush;
    public ZVCharacterAnimation? spaAnimtion;
    public readonly List<SpaCategory> finishList = new();
    public readonly List<int> m_PimpleData = new();
    public readonly List<int> m_PimpleSwabData = new();
    public ZuvoMakeupPaintKit? m_MainPaintKit, m_DetailPaintKit;
    public MeshCollider? m_HeadCollider;
#pragma warning restore IDE1006

    public bool IsEyeOpen { get; private set; } = true;

    public ZuvoRoleEntity? Character => role;
    public ZuvoMakeupPaintKit? MainPaintKit => m_MainPaintKit;
    public ZuvoMakeupPaintKit? DetailPaintKit => m_DetailPaintKit;
    public MeshCollider? HeadCollider => m_HeadCollider;

    /// <summary>True once the girl stands in the scene with her face painted.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Where the face effect is made: the control's parent, or the control itself.</summary>
    public Transform EffectParent => Transform.Parent ?? Transform;

    public void Init(string name, GameRoleID roleId)
    {
        m_SpaData = SpaData.Instance;
        finishList.Clear();
        m_RoundBrush = new ZuvoMakeupBrush(ResourceManager.Load<Texture2D>(BrushTexture));
        StartRoutine(InitCharacter(name, roleId));
    }

    /// <summary>Builds the girl once the role has its skeleton and clothes.</summary>
    public IEnumerator InitCharacter(string name, GameRoleID roleId)
    {
        var global = ZuvoRoot.TryGetInstance<GameGlobalData>();
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        shapingRoleData ??= ZuvoRoot.TryGetInstance<ShapingRoleData>();
        string? configId = global?.GetRoleConfigID(roleId);
        if (configId is null || roleControl?.CreateTempRole(configId, name, null, false) is not { } made) yield break;
        role = made;
        while (role is { IsReady: false } && IsAlive(role)) yield return null;
        if (!IsAlive(role) || role.Dress is not { } dress) yield break;
        if (global is not null) shapingRoleData?.SetRoleData(new ZuvoRoleShapingTarget(role), global.roleInfos(roleId), false);
        foreach (var hair in dress.GetDressItemsByCategory("hair")) hair.IsActive = false;
        // Her towel is a dress item of its own: it follows her head and chest as she turns and winces.
        while (dress.DressIsLoading && IsAlive(role)) yield return null;
        bool towelOn = false;
        dress.AddDressItem(TowelItem, _ => towelOn = true);
        while (!towelOn && IsAlive(role)) yield return null;
        if (!IsAlive(role)) yield break;
        if (role.Body?.GetRenderer(ZuvoRoleRendererID.Body) is { } body)
        {
            var material = body.Material;
            if (material is not null)
            {
                material.Shader = Shader.Find(BodyShader);
                if (ResourceManager.Load<Texture2D>(BodyTexture) is { } skin) material.MainTexture = skin;
            }
        }
        role.Transform.SetParent(Transform, false);
        role.Transform.LocalPosition = localPosition;
        role.Transform.LocalEulerAngles = oriEulerAngles;
        role.SceneObject.AddComponent<CapsuleCollider>().Enabled = false;
        spaAnimtion = role.Animation;
        if (spaAnimtion is not null)
        {
            spaAnimtion.SetAnimationData(new SpaAnimationData(m_SpaData));
            spaAnimtion.SetAnimatorController(Controller);
            spaAnimtion.Play(m_SpaData.CA_Spa_Standby);
            spaAnimtion.SetAutoSwithEnable(true);
        }
        m_SpaData.m_PouchData.Clear();
        m_SpaData.m_ConcealerData.Clear();
        yield return SetUpFace(role);
        IsReady = true;
    }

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

    /// <summary>Empties the treatment's dirt layer (for the mask also the cleanser's).</summary>
    public void EraseTextures(SpaCategory category)
    {
        if (m_MainPaintKit is not { } kit) return;
        if (category == SpaCategory.Mask)
        {
            kit.SetCurrentCanvasLayer(SpaCategory.Cleanser.GetPaintLayer());
            kit.ResetCurrentLayer();
        }
        kit.SetCurrentCanvasLayer(category.GetPaintLayer());
        kit.ResetCurrentLayer();
    }

    /// <summary>Empties every cream and foam layer of the detail kit.</summary>
    public void ResetDetail() => m_DetailPaintKit?.Reset();

    public void FaceToCamera()
    {
        if (role is not null) ZVAction.RotateTo(role.SceneObject, Vector3.Zero, 0.3f, EaseType.linear);
    }

    /// <summary>Turns the girl about her vertical axis.</summary>
    public void Turn(float degrees)
    {
        if (role is null) return;
        var e = role.Transform.LocalEulerAngles;
        role.Transform.LocalEulerAngles = e with { Y = e.Y + degrees };
    }

    public void SetEyeOpenEnable(bool enable)
    {
        spaAnimtion?.SetAutoSwithEnable(enable);
        if (IsEyeOpen == enable) return;
        IsEyeOpen = enable;
        spaAnimtion?.Play(enable ? m_SpaData.CA_Spa_OpenEyes : m_SpaData.CA_Spa_CloseEyes);
    }

    public void Play(ZVAnimationData step) => spaAnimtion?.Play(step);

    public void PlayList(params ZVAnimationData[] steps) => spaAnimtion?.PlayList(steps.Cast<ZVAnimationData?>().ToList());

    /// <summary>The next idle, as when a step ends.</summary>
    public void PlayNextIdle() => spaAnimtion?.SwitchAnimation();

    public bool IsTouchFace(Vector3 screen) => PosedCollider() is { } head && ZVCollider.GetHitEnable(head, screen);

    /// <summary>The texture coordinate on the face under a screen point, or null off the face.</summary>
    public Vector2? FaceUvAt(Vector3 screen)
    {
        if (PosedCollider() is not { } head) return null;
        var hit = ZVCollider.GetColliderHit(head, screen);
        return hit.Collider is null ? null : hit.TextureCoord;
    }

    public void PlayFaceEffect()
    {
        var effect = ZuvoLoad.Instantiate(FaceEffect, EffectParent, ZuvoLoad.TransStayOption.Non);
        if (effect is not null) effect.Transform.LocalPosition = new Vector3(-0.014f, 1.0916f, 0.172f);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_15, false);
    }

    /// <summary>The screen point of a texture coordinate on the front of the face, or null when none lies there.</summary>
    public Vector3? ScreenPointOf(Vector2 uv)
    {
        if (PosedCollider()?.SharedMesh is not { } mesh || Camera.Main is not { } camera) return null;
        if (SpaHeadLayout.PointAtUv(mesh, uv) is not { } local) return null;
        return camera.WorldToScreenPoint(Vector3.Transform(local, m_HeadCollider!.Transform.LocalToWorldMatrix));
    }

    private void PlaceGuide(SpaGuide guide, IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i < guide.m_Icons.Count && i < points.Count; i++)
            if (ScreenPointOf(points[i]) is { } screen) guide.m_Icons[i].Transform.Position = ZVTool.GetScreenToUIWorldPos(screen) with { Z = 0 };
    }

    public void ShowPimpleGuide(SpaCategory category)
    {
        if (m_PimpleGuide is null) return;
        PlaceGuide(m_PimpleGuide, m_SpaData.m_PimplePos);
        if (category == SpaCategory.Pimple) m_PimpleGuide.InitState(m_PimpleData);
        else if (category == SpaCategory.PimpleSwab) m_PimpleGuide.InitState(m_PimpleSwabData);
        m_PimpleGuide.SceneObject.SetActive(true);
    }

    public void HidePimpleGuide() => m_PimpleGuide?.SceneObject.SetActive(false);

    public void ShowPouchGuide()
    {
        if (m_PouchGuide is null) return;
        PlaceGuide(m_PouchGuide, m_SpaData.m_PouchData.m_PosData);
        m_PouchGuide.InitState(m_SpaData.m_PouchData.m_FinishedData);
        m_PouchGuide.SceneObject.SetActive(true);
    }

    public void HidePouchGuide() => m_PouchGuide?.SceneObject.SetActive(false);

    public void AddPimple(int index) => m_PimpleData.Add(index);

    public void AddPimpleSwab(int index) => m_PimpleSwabData.Add(index);

    public bool ContainsPimpleZhen(int index) => m_PimpleData.Contains(index);

    public bool ContainsPimpleSwab(int index) => m_PimpleSwabData.Contains(index);

    public void InitPimpleData()
    {
        m_PimpleData.Clear();
        m_PimpleSwabData.Clear();
    }

    /// <summary>Both tools have treated all seven pimples.</summary>
    public bool PimplesDone => m_PimpleData.Count >= m_SpaData.m_PimplePos.Count && m_PimpleSwabData.Count >= m_SpaData.m_PimplePos.Count;

    public void Clear()
    {
        m_MainPaintKit?.CleanTexture();
        m_DetailPaintKit?.CleanTexture();
    }

    protected override void OnDestroy()
    {
        if (posedHead is not null) Destroy(posedHead);
        if (role is not null && IsAlive(role)) Destroy(role.SceneObject);
        base.OnDestroy();
    }
}
