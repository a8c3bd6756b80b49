using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The one place through which the hair salon changes her hair: the neutral dyeable hair in place of her own, the wet
/// hair and water of the washing, the picked shapes, the sparkle and colour bursts, and everything put back on leaving.
/// Also plays the steps asked for through <see cref="HairSalonSwitchAnimationSignal"/>.
/// </summary>
public class HairSalonRoleControl : GameView
{
    public const string DefaultHairTemplate = "hair/hair_010";
    public const string BlowHairTemplate = "hair/blow_hair";
    public const string BlowWaterTemplate = "hair/blow_water";
    public const string HairParticleTemplate = "hairParticle";
    public const string AnimatorName = "hairsalon_animator";
    public const int DefaultHairNumber = 10;

#pragma warning disable IDE1006
    [Inject] public ZuvoRoleControl? roleControl { get; set; }
    [Inject] public HairSalonSwitchAnimationSignal? switchAnimation { get; set; }
    [Inject] public GameGlobalData? gameData { get; set; }

    public Transform? m_HairRoot;
    public SceneObject? m_PaintHairParticle;
    public HairPaintColorControl? m_PaintColorControl;
    public HairSalonAllItemView? allItemView;

    public ZuvoRoleEntity? m_Role;
    public List<ZuvoDressItemModelSet> originHair = new();
    public SceneObject? defaultHair;
    public bool defaultHairIsActive = true;
    public Renderer? m_HairRenderer;
    public SceneObject? m_HairParticle;
    public MeshCollider? m_HeadCollider;
    public SceneObject? m_FakeHair;
    public HairMoveAnimationControl? m_MoveHair;
    public HairMoveAnimationControl? m_MoveWater;
    public HairSalonDyeWaterHideControl? m_DropWater;
#pragma warning restore IDE1006

    /// <summary>The hair shape she wears: 10 for the neutral hair.</summary>
    public int WornShape { get; private set; } = DefaultHairNumber;

    public HairSalonDyeWaterHideControl? HeadWater => m_DropWater;
    public Renderer? HairRenderer => m_HairRenderer;
    public ZuvoRoleEntity? Role => m_Role;
    public MeshCollider? HeadCollider => m_HeadCollider;

    /// <summary>The idle source installed on her; poses go off while she is styled.</summary>
    public HairSalonAnimationData? IdleSource { get; private set; }

    public override void OnRegister()
    {
        roleControl ??= ViewBindings.Find<ZuvoRoleControl>(context);
        switchAnimation ??= ZuvoRoot.TryGetInstance<HairSalonSwitchAnimationSignal>();
        gameData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        switchAnimation?.AddListener(ControlPlayHairAnimation);
    }

    public override void RemoveListeners()
    {
        switchAnimation?.RemoveListener(ControlPlayHairAnimation);
        base.RemoveListeners();
    }

    private int SavedDye => gameData?.curRoleInfos.hairColorIndex ?? 1;

    public void InitCharacter(ZuvoRoleEntity? role = null)
    {
        m_Role = role ?? roleControl?.CurRole;
        if (m_Role is null) return;
        m_Role.SceneObject.SetActive(true);
        if (m_Role.Animation is { } animation)
        {
            animation.SetCrossEnable(false);
            IdleSource = new HairSalonAnimationData();
            SalonIdle.Begin(animation, IdleSource, AnimatorName, HairSalonData.Instance.CA_Salon_Standby01);
        }
        var p = m_Role.Transform.LocalPosition;
        m_Role.Transform.LocalPosition = new Vector3(p.X, 0.32f, p.Z);
        originHair = m_Role.Dress?.GetDressItemsByCategory("hair") ?? new List<ZuvoDressItemModelSet>();
        foreach (var set in originHair) set.IsActive = false;
        SetDefaulthair();
        m_Role.Dress?.SetDressItemsActiveByCoverLayer(ZuvoDressCoverLayer.Head_Glasses, false);
        var head = m_Role.Body?.GetBone(ZuvoRoleBoneID.Head);
        m_HairParticle = ZuvoLoad.Instantiate(HairParticleTemplate, head ?? m_Role.Transform, ZuvoLoad.TransStayOption.Local);
        if (m_HairParticle is not null) m_HairParticle.Transform.LocalPosition = new Vector3(-0.1f, -0.1f, 0);
        if (m_Role.Body?.GetRenderer(ZuvoRoleRendererID.Head) is { } headRenderer)
        {
            m_HeadCollider = headRenderer.SceneObject.AddComponent<MeshCollider>();
            m_HeadCollider.SharedMesh = headRenderer.SharedMesh;
        }
    }

    /// <summary>
    /// The dyeable hair she wears in the salon, in her saved colour: a copy of her own hair, so she looks as she came
    /// in, or the neutral hair when she has none.
    /// </summary>
    public void SetDefaulthair()
    {
        if (m_Role is null) return;
        var own = originHair.FirstOrDefault()?.ItemRenderers;
        Texture2D? pattern = null;
        if (own is { Count: > 0 })
        {
            defaultHair = CopyOf(own, m_Role.Transform, "hair_010");
            pattern = own[0].SharedMaterial?.MainTexture as Texture2D;
            // The copy is dyed by painting into its texture, not by the shader as her own hair is.
            foreach (var r in defaultHair.GetComponentsInChildren<Renderer>()) r.Material.SetFloat("_ReplaceHue", 0f);
        }
        else
        {
            defaultHair = ZuvoLoad.Instantiate(DefaultHairTemplate, m_Role.Transform, ZuvoLoad.TransStayOption.Local);
            if (defaultHair is null) return;
            m_Role.Dress?.RebindModelBone(defaultHair);
        }
        m_HairRenderer = (Renderer?)defaultHair.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)
            ?? defaultHair.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        var dye = HairColorData.Instance.GetPaintData(SavedDye);
        m_PaintColorControl?.Init(m_HairRenderer, DefaultHairNumber, pattern);
        m_PaintColorControl?.SetPaintData(dye);
        if (dye is not null) m_PaintColorControl?.FillWholeHair();
    }

    /// <summary>Copies hair renderers, each where it is drawn now, under a new object of the given name.</summary>
    private static SceneObject CopyOf(IEnumerable<Renderer> hair, Transform parent, string name)
    {
        var root = new SceneObject(name);
        root.Transform.SetParent(parent, false);
        foreach (var r in hair)
        {
            var copy = SceneObject.Instantiate(r.SceneObject, root.Transform, worldPositionStays: true);
            copy.Name = r.SceneObject.Name;
            // Rays that paint her hair or lay the washing spots meet the hair she wears, never a copy.
            foreach (var collider in copy.GetComponentsInChildren<Collider>(includeInactive: true)) EngineObject.DestroyImmediate(collider);
            copy.SetActive(true);
        }
        return root;
    }

    /// <summary>How much darker wet hair is than dry.</summary>
    public static readonly Color WetTint = new(0.72f, 0.7f, 0.74f, 1f);

    /// <summary>
    /// The wet hair of the washing: her hair as she wears it, darker with water, in her saved dye; her dry hair hides
    /// under it, so she never shows a bare scalp.
    /// </summary>
    public void AddMoveHair()
    {
        if (m_HairRoot is null) return;
        m_FakeHair = ZuvoLoad.Instantiate(BlowHairTemplate, m_HairRoot, ZuvoLoad.TransStayOption.Local);
        if (m_FakeHair is null) return;
        var p = m_FakeHair.Transform.LocalPosition;
        m_FakeHair.Transform.LocalPosition = new Vector3(p.X, 0.32f, p.Z);
        m_MoveHair = m_FakeHair.GetComponentInChildren<HairMoveAnimationControl>(includeInactive: true);
        if (m_HairRenderer is { } dry)
        {
            var wet = CopyOf([dry], m_FakeHair.Transform, "wet_hair");
            foreach (var r in wet.GetComponentsInChildren<Renderer>()) r.Material.Color *= WetTint;
        }
        m_HairRenderer?.SceneObject.SetActive(false);
        var dye = HairColorData.Instance.GetPaintData(SavedDye);
        m_PaintColorControl?.SetPaintData(dye);
        if (m_FakeHair.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } wetHair) HairColorData.Instance.SetHairMaterial(wetHair, dye);
    }

    public void AddMoveWater()
    {
        if (m_HairRoot is null) return;
        var water = ZuvoLoad.Instantiate(BlowWaterTemplate, m_HairRoot, ZuvoLoad.TransStayOption.Local);
        if (water is null) return;
        water.Transform.LocalPosition = new Vector3(0.019f, -0.04f, 0);
        m_MoveWater = water.GetComponentInChildren<HairMoveAnimationControl>(includeInactive: true);
        m_DropWater = water.GetComponentInChildren<HairSalonDyeWaterHideControl>(includeInactive: true);
    }

    /// <summary>Takes the wet hair off and shows the dry hair again; the water stays.</summary>
    public void RemoveMoveHair()
    {
        m_FakeHair?.SetActive(false);
        m_HairRenderer?.SceneObject.SetActive(true);
    }

    public void PlayBlowAnimation(HailsalonAnimationType type)
    {
        switch (type)
        {
            case HailsalonAnimationType.Start:
                m_MoveWater?.beginStart();
                m_MoveHair?.beginStart();
                break;
            case HailsalonAnimationType.End:
                m_MoveWater?.beginEnd();
                m_MoveHair?.beginEnd();
                break;
        }
    }

    /// <summary>
    /// Dresses the hair shape. A shape she already wears is taken off first, so it loads afresh and shows. Once the
    /// new hair has loaded, <paramref name="loaded"/> hears of it with its renderer.
    /// </summary>
    public void SetHair(int index, bool updateKey, Action<Renderer?>? loaded = null)
    {
        if (m_Role?.Dress is not { } dress) return;
        string id = string.Format("hair_{0:D3}_001", index);
        var worn = dress.GetDressIdsByCategory("hair");
        string old = worn.FirstOrDefault() ?? "";
        void Dress() => dress.AddDressItem(id, set =>
        {
            if (set?.ItemRenderers?.FirstOrDefault() is not { } renderer) return;
            m_HairRenderer = renderer;
            renderer.SceneObject.SetActive(true);
            loaded?.Invoke(renderer);
        });
        if (old == id) dress.RemoveDressItem(worn, Dress);
        else Dress();
        if (updateKey) WornShape = index;
        EngineConsole.Log($"HairSalonRoleControl->SetHair: index {index}, was [{old}], now [{id}]");
    }

    public void SetHairColor(int index) => m_HairRenderer?.Material.SetColor("_Color", HairSalonData.Instance.GetChangeColorByIndex(index));

    /// <summary>Hides the neutral hair once a shape is picked.</summary>
    public void HideDefaultHair()
    {
        defaultHairIsActive = false;
        defaultHair?.SetActive(false);
    }

    public void PlayFinishedEffect()
    {
        if (m_HairParticle?.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } ps)
        {
            ps.Stop();
            ps.Play();
        }
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_15, false);
    }

    public void PlayPaintHairEffect(Color color)
    {
        if (m_PaintHairParticle is null) return;
        if (m_PaintHairParticle.GetComponentInChildren<Renderer>(includeInactive: true) is { } r) r.Material.SetColor("_TintColor", color);
        if (m_PaintHairParticle.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } ps)
        {
            ps.Stop();
            ps.Play();
        }
    }

    private Mesh? posedHead;
    private int headPosedFrame = -1;

    /// <summary>Puts the head's collider in her pose and face shapes of this frame (once a frame).</summary>
    public void PoseHeadCollider()
    {
        if (headPosedFrame == Time.FrameCount || m_HeadCollider is null) return;
        headPosedFrame = Time.FrameCount;
        if (m_Role?.Body?.GetRenderer(ZuvoRoleRendererID.Head) is not { SharedMesh: not null } head) return;
        posedHead ??= new Mesh { Name = "HeadPosed" };
        head.BakeMesh(posedHead);
        m_HeadCollider.SharedMesh = posedHead;
    }

    /// <summary>Puts back what the visit changed: her own hair unless a shape was picked, her glasses, no collider.</summary>
    public void ResetHair()
    {
        if (defaultHairIsActive) foreach (var set in originHair) set.IsActive = true;
        RemoveMoveHair();
        EngineObject.Destroy(m_HairParticle);
        m_HairParticle = null;
        m_Role?.Dress?.SetDressItemsActiveByCoverLayer(ZuvoDressCoverLayer.Head_Glasses, true);
        EngineObject.Destroy(m_HeadCollider);
        m_HeadCollider = null;
        EngineObject.Destroy(posedHead);
        posedHead = null;
    }

    /// <summary>
    /// Plays an asked step. The looping stand-by always plays; anything else waits while she looks in the mirror or
    /// at her hair. The automatic-switching flag is taken in every case.
    /// </summary>
    public void ControlPlayHairAnimation(ZVAnimationData step, bool autoSwitch)
    {
        if (m_Role?.Animation is not { } animation) return;
        animation.SetAutoSwithEnable(autoSwitch);
        var d = HairSalonData.Instance;
        if (step != d.CA_Salon_Standby01 && (animation.CurrAnimData == d.CA_Salon_Look || animation.CurrAnimData == d.CA_Salon_Mirror01)) return;
        animation.Play(step);
    }

    public override void OnUnRegister()
    {
        EngineObject.Destroy(defaultHair);
        defaultHair = null;
        base.OnUnRegister();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_Role is { IsDestroyed: false } role)
        {
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalRotation = Quaternion.Identity;
            role.Transform.LocalScale = Vector3.One;
        }
    }
}
