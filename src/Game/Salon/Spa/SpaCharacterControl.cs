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
public partial class SpaCharacterControl : GameView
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
        StartRoutine(ReportingInit(InitCharacter(name, roleId)));
    }

    /// <summary>Set-up steps of her face run per frame while the loading screen still covers the scene.</summary>
    public const int StepsPerLoadingFrame = 4;

    private bool initReported;

    /// <summary>
    /// Runs her set-up and then tells the scene switch, which waits for it under the loading screen; told however
    /// the set-up ends, so a girl who cannot be built never holds the switch.
    /// </summary>
    private IEnumerator ReportingInit(IEnumerator init)
    {
        try
        {
            while (init.MoveNext()) yield return init.Current;
        }
        finally
        {
            if (!IsDestroyed) StartRoutine(ReportWhenTheSwitchListens());
        }
    }

    private IEnumerator ReportWhenTheSwitchListens()
    {
        // A switch starts listening once the scene has loaded; told before, it would wait on.
        while (ZuvoMainController.sceneSwitchControl is { State: < 9 } && !initReported) yield return null;
        ReportInitFinished();
    }

    private void ReportInitFinished()
    {
        if (initReported) return;
        initReported = true;
        ZuvoRoot.TryGetInstance<ZuvoSceneInitFinishSignal>()?.Dispatch(true);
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
        if (spaAnimtion is not null) SalonIdle.Begin(spaAnimtion, new SpaAnimationData(m_SpaData), Controller, m_SpaData.CA_Spa_Standby);
        m_SpaData.m_PouchData.Clear();
        m_SpaData.m_ConcealerData.Clear();
        var face = SetUpFace(role);
        for (bool more = true; more;)
        {
            // Under the loading screen a frame may take longer: the set-up goes a few steps at a time.
            int steps = ZuvoMainController.sceneSwitchControl is null ? 1 : StepsPerLoadingFrame;
            for (int i = 0; i < steps && (more = face.MoveNext()); i++) { }
            if (more) yield return null;
        }
        IsReady = true;
    }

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
        ReportInitFinished();
        if (posedHead is not null) Destroy(posedHead);
        if (role is not null && IsAlive(role)) Destroy(role.SceneObject);
        base.OnDestroy();
    }
}
