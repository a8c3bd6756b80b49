/*
 * Runs a treatment scene on a separate, seated copy of the player's gymnast. OnRegister finds the
 * signals and the tool record, AddListeners connects the handlers, and initCharacter starts
 * BuildClinicModel, which spreads its work over several frames. That routine fills
 * clinicAnimation, animationData and the two overlay materials, which the reaction, standby, fade
 * and win handlers use later, so those handlers accept null until it is done. ItemComplete reads
 * the tool record to choose the panel's page, and PlayWinAnimation sets the flag that shuts out
 * further reactions.
 */
using Gymnast.Character;
using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The clinic's manager: her reactions to the tools, the redness fading under the ice bag and the pill, the tool
/// panel sliding between its two pages, her win once every tool is done, and the visit's count under "Clinic".
/// </summary>
public class ClinicSceneManager : GameGenericSceneBase
{
    /// <summary>
    /// Local y of the panel on its first page; the second page sits at the negated value, so the
    /// panel moves between 386 and -386.
    /// </summary>
    public const float PageY = 386f;
    public const string CountKey = nameof(ZuvoSceneID.Clinic);

    public static readonly GameClinicItemId[] FirstPage = [GameClinicItemId.Stethoscope, GameClinicItemId.Perspective, GameClinicItemId.Thermometer, GameClinicItemId.IceBag];
    public static readonly GameClinicItemId[] SecondPage = [GameClinicItemId.Cotton, GameClinicItemId.Spray, GameClinicItemId.Pill, GameClinicItemId.Injector];

#pragma warning disable IDE1006
    [Inject] public ClinicData? clinicData { get; set; }
    [Inject] public ClinicResetAnim? resetAnim { get; set; }
    [Inject] public ClinicPlayAnim? playAnim { get; set; }
    [Inject] public ClinicItemDragSignal? itemDragSignal { get; set; }
    [Inject] public ClinicPlayWinAnimSignal? playWinAnimSignal { get; set; }
    [Inject] public ClinicItemCompleteSignal? itemCompleteSignal { get; set; }

    public SceneObject? goodsContent;
    public Transform? chairObj;
    public SceneObject? iceBagAnim;
    public SceneObject? pillAnim;
    public SceneObject? thermometerAnim;
    public SceneObject? m_IceBagParticle;
    public ParticleSystem? heartPar;
    public Material? faceMaterial;
    public Material? headMaterial;
    public PoseIdleAnimationData? animationData;
    public ZVCharacterAnimation? clinicAnimation;

    /// <summary>
    /// True while the panel is on, or sliding to, the first page. Page writes it before the slide
    /// starts, and ItemComplete clears it when the second page's tools are all done.
    /// </summary>
    public bool isDown = true;
    /// <summary>
    /// Set when ItemComplete has moved the panel on to the second page; from then on finishing the
    /// second page no longer sends it back.
    /// </summary>
    public bool isDownComplete;
    public bool isUpComplete;
    /// <summary>
    /// Set by PlayWinAnimation; while true, PlayItemAnim and ResetAnimation return at once, so the
    /// win clip is not replaced.
    /// </summary>
    public bool m_AllItemFinished;
#pragma warning restore IDE1006

    /// <summary>
    /// The running tool reaction. Redness fades are started as routines of their own and are not
    /// held here.
    /// </summary>
    private Routine? mCharaterAnim;

    public override void OnRegister()
    {
        // Each lookup runs only where injection left null. They must come before AddListeners,
        // whose null-conditional calls silently skip a signal that is still missing.
        clinicData ??= ZuvoRoot.TryGetInstance<ClinicData>();
        resetAnim ??= ZuvoRoot.TryGetInstance<ClinicResetAnim>();
        playAnim ??= ZuvoRoot.TryGetInstance<ClinicPlayAnim>();
        itemDragSignal ??= ZuvoRoot.TryGetInstance<ClinicItemDragSignal>();
        playWinAnimSignal ??= ZuvoRoot.TryGetInstance<ClinicPlayWinAnimSignal>();
        itemCompleteSignal ??= ZuvoRoot.TryGetInstance<ClinicItemCompleteSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        // This is an engine-wide input setting, not one of this scene, so RemoveListeners has to
        // run to turn multi-touch on again.
        Input.MultiTouchEnabled = false;
        resetAnim?.AddListener(ResetAnimation);
        playAnim?.AddListener(PlayItemAnim);
        playWinAnimSignal?.AddListener(PlayWinAnimation);
        itemCompleteSignal?.AddListener(ItemComplete);
    }

    public override void RemoveListeners()
    {
        resetAnim?.RemoveListener(ResetAnimation);
        playAnim?.RemoveListener(PlayItemAnim);
        playWinAnimSignal?.RemoveListener(PlayWinAnimation);
        itemCompleteSignal?.RemoveListener(ItemComplete);
        Input.MultiTouchEnabled = true;
        base.RemoveListeners();
    }

    /// <summary>The clinic's own copy of her, in the gown on the chair; the player's gymnast stays hidden meanwhile.</summary>
    public ZuvoRoleEntity? clinicModel;

    public static readonly List<string> Gown = ["hospitalgown_top_001", "hospitalgown_skirts_001"];
    public const string FaceRedMaterial = "face_red";
    public const string HeadRedMaterial = "head_red";

    /// <summary>Where she sits on the chair.</summary>
    public static readonly Vector3 SeatPosition = new(0, 0.184f, 0);

    public override void initCharacter()
    {
        base.initCharacter();
        // Hidden rather than destroyed: BuildClinicModel still reads her hair from this role, and
        // PlayEnd shows it again.
        CurRole?.SceneObject.SetActive(false);
        StartRoutine(BuildClinicModel());
    }

    /// <summary>
    /// Makes her copy: the gown, her skin tone and hair in its dyed colour, no flags, seated on the chair with the
    /// clinic's idle steps, and flushed.
    /// </summary>
    private IEnumerator BuildClinicModel()
    {
        var global = GlobalData as GameGlobalData;
        var roleId = GameGlobalData.GetRoleId();
        if (roleControl is null || global?.GetRoleConfigID(roleId) is not { } configId) yield break;
        var model = roleControl.CreateTempRole(configId, configId, chairObj, false);
        if (model is null) yield break;
        // Stored before the model is ready, so a non-null clinicModel does not mean that she is
        // dressed or seated yet.
        clinicModel = model;
        while (model is { IsReady: false } && IsAlive(model)) yield return null;
        // The wait above also ends when the model dies, so life is checked again before its dress
        // is touched.
        if (!IsAlive(model) || model.Dress is not { } dress) yield break;

        // The dress callbacks raise these two flags, and the loop below waits for both before the
        // hair and the pose are handled.
        bool gownOn = false;
        dress.AddDressItem(Gown, _ => gownOn = true);
        // Her whole look (eyes, brows, face and skin tone), so the patient is plainly her.
        shapingRoleData?.SetRoleData(new ZuvoRoleShapingTarget(model), global.roleInfos(roleId), false);
        var mainHair = CurRole?.Dress?.GetDressItemsByCategory("hair").FirstOrDefault()?.ItemRenderers?.FirstOrDefault();
        var hairIds = CurRole?.Dress?.GetDressIdsByCategory("hair") ?? [];
        // With no hair to load no callback would come, so the flag starts true; otherwise the wait
        // would last as long as the model lives.
        bool hairOn = hairIds.Count == 0;
        if (!hairOn) dress.AddDressItem(hairIds, _ => hairOn = true);
        while (!(gownOn && hairOn) && IsAlive(model)) yield return null;
        if (!IsAlive(model)) yield break;
        EngineConsole.Error("haircolorindex: " + global.curRoleInfos.hairColorIndex);
        // Has to follow the wait, since the copy's hair renderer exists only once its item is on.
        // Property values are copied across, which carries the dyed colour over.
        if (mainHair?.Material is { } dyed && dress.GetDressItemsByCategory("hair").FirstOrDefault()?.ItemRenderers?.FirstOrDefault() is { } copy)
            copy.Material.CopyPropertiesFromMaterial(dyed);
        shapingRoleData?.HideFlag(model);

        model.SceneObject.SetActive(true);
        // Parenting without keeping the world position makes SeatPosition an offset from the
        // chair.
        if (chairObj is not null) model.Transform.SetParent(chairObj, false);
        model.Transform.LocalPosition = SeatPosition;
        animationData = new ClinicAnimationData();
        if (model.Animation is { } animation)
        {
            clinicAnimation = animation;
            animation.SetAnimationData(animationData);
            animation.SetAnimatorController(ClinicScene.AnimatorName);
            if (clinicData is not null) animation.Play(clinicData.ClinicStandBy);
            animation.SetAutoSwithEnable(true);
        }
        AddHeadredEffect(model);
        foreach (var prop in new[] { iceBagAnim, pillAnim, thermometerAnim })
        {
            if (prop is null) continue;
            // The prop's local position serves as an offset from her: with her at (1, 0, 2) and an
            // offset of (0, 0.5, 0) the prop lands at (1, 0.5, 2). Her position must be final
            // first, and the offset is added without her rotation or scale.
            prop.Transform.Position = model.Transform.Position + prop.Transform.LocalPosition;
            prop.SetActive(false);
        }
        EngineConsole.Log("clinic: she sits on the chair in her gown");
    }

    /// <summary>
    /// Lays the redness over her face and head: copies of the two overlay materials after the head's own. Without
    /// either material, or without a head, she keeps her materials.
    /// </summary>
    public void AddHeadredEffect(ZuvoRoleEntity model)
    {
        var face = ZuvoLoad.InstantiateOrCreateAssets<Material>(FaceRedMaterial);
        var head = ZuvoLoad.InstantiateOrCreateAssets<Material>(HeadRedMaterial);
        if (face is null || head is null) return;
        // A head worn as a dress item takes precedence; the body's own head renderer is the
        // fallback.
        var target = (Renderer?)model.Dress?.GetDressItemsByCategory("head").FirstOrDefault()?.ItemRenderers?.FirstOrDefault()
            ?? model.Body?.GetRenderer(ZuvoRoleRendererID.Head);
        if (target is null) return;
        // Appending keeps the existing materials at their indexes. The fields below are what the
        // ice bag and pill fades later work on.
        target.Materials = [.. target.Materials, face, head];
        faceMaterial = face;
        headMaterial = head;
    }

    public override void PlayEnd()
    {
        CurRole?.SceneObject.SetActive(true);
        base.PlayEnd();
    }

    public override void OnUnRegister()
    {
        clinicData?.Clean();
        base.OnUnRegister();
    }

    /// <summary>She reacts to a tool on its spot; every tool but the cotton and the spray holds the others back meanwhile.</summary>
    public void PlayItemAnim(GameClinicItemId id)
    {
        if (m_AllItemFinished) return;
        // A new tool replaces the reaction in progress, so two of them never drive her animation
        // together.
        StopRoutine(mCharaterAnim);
        mCharaterAnim = StartRoutine(ItemAnimation(id));
    }

    private IEnumerator ItemAnimation(GameClinicItemId id)
    {
        if (id is not (GameClinicItemId.Spray or GameClinicItemId.Cotton))
        {
            itemDragSignal?.Dispatch(false);
            switch (id)
            {
                // The prop appears and the fade starts beside the clip, not before it. The ice bag
                // clears the head's redness, the pill the face's.
                case GameClinicItemId.IceBag:
                    iceBagAnim?.SetActive(true);
                    StartRoutine(MaterialColorFade(headMaterial));
                    break;
                case GameClinicItemId.Pill:
                    pillAnim?.SetActive(true);
                    StartRoutine(MaterialColorFade(faceMaterial));
                    break;
                case GameClinicItemId.Thermometer:
                    thermometerAnim?.SetActive(true);
                    break;
                case GameClinicItemId.Stethoscope:
                    // Delays her reaction, so this tool takes one second plus the clip's length.
                    yield return new WaitForSeconds(1f);
                    break;
            }
        }
        if (clinicData?.GetItemAnim(id) is not { } step) yield break;
        float length = 1f;
        if (clinicAnimation is not null)
        {
            clinicAnimation.Play(step);
            // The floor keeps a clip reported as zero long waiting 0.1 seconds; without an
            // animation component the wait stays at one second.
            length = Math.Max(clinicAnimation.GetAnimatinClipLength(step), 0.1f);
        }
        yield return new WaitForSeconds(length);
        if (id == GameClinicItemId.Pill) pillAnim?.SetActive(false);
        if (id == GameClinicItemId.Thermometer) thermometerAnim?.SetActive(false);
        if (id == GameClinicItemId.IceBag) iceBagAnim?.SetActive(false);
        // Ends the hold begun above. The cotton and the spray send it too, although they never
        // sent false.
        itemDragSignal?.Dispatch(true);
    }

    /// <summary>Fades a redness away, two seconds from full; the head's waits for the ice to cool it first.</summary>
    public IEnumerator MaterialColorFade(Material? material)
    {
        if (material is null) yield break;
        // The head's overlay is recognised by its material name, so renaming that asset without
        // "head" in it would drop the delay, the sound and the particles.
        if (material.Name.ToLowerInvariant().Contains("head"))
        {
            yield return new WaitForSeconds(1.5f);
            ZuvoAudio.PlaySound("sound_effect/hospital_16_icebag", false);
            m_IceBagParticle?.SetActive(true);
        }
        while (material.GetColor("_Color").A > 0)
        {
            // Alpha falls by 0.5 a second: at 60 frames a second that is about 0.0083 a frame, or
            // some 120 frames from 1. The last step may pass below zero, which also ends the loop.
            float a = material.GetColor("_Color").A - 0.5f * Time.DeltaTime;
            material.SetColor("_Color", new Color(1, 1, 1, a));
            yield return null;
        }
        m_IceBagParticle?.SetActive(false);
    }

    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string name)
    {
        switch (name)
        {
            case "downArrow":
                Page(false);
                break;
            case "upArrow":
                Page(true);
                break;
            case "nextScene":
                ZuvoMainController.EnterScene(nextSceneId);
                break;
            default:
                base.OnButtonClickWithButtonName(button, name);
                break;
        }
    }

    /// <summary>Slides the tool panel to a page, with touches off until it arrives.</summary>
    private void Page(bool first)
    {
        isDown = first;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (goodsContent is null)
        {
            // Without a panel no slide would complete, so touches are given back here.
            if (ZuvoMainController.Instance is { } m) m.TouchEnable = true;
            return;
        }
        Tween.MoveLocalY(goodsContent, first ? PageY : -PageY, 0.5f).SetEase(EaseType.easeOutBack).SetOnComplete(() =>
        {
            if (ZuvoMainController.Instance is { } m) m.TouchEnable = true;
        });
    }

    /// <summary>The page finished first slides the panel once to the other page.</summary>
    public void ItemComplete()
    {
        if (clinicData is null) return;
        bool secondDone = clinicData.AllDone(SecondPage);
        // Whatever page is showing, this skips the first-page branch and leaves the decision to
        // the last test. If the second page is finished first, the panel goes to y 386; if the
        // first page was finished earlier, isDownComplete keeps it where it is.
        if (secondDone) isDown = false;
        if (isDown)
        {
            if (!isUpComplete && clinicData.AllDone(FirstPage))
            {
                Page(false);
                isDownComplete = true;
                EngineConsole.Error("down");
            }
            // Page(false) has just cleared isDown if the panel moved, so this return serves a
            // first page with tools still to do.
            if (isDown) return;
        }
        if (!isDownComplete && secondDone)
        {
            Page(true);
            isUpComplete = true;
            EngineConsole.Error("upbt");
        }
    }

    public void ResetAnimation(bool standby)
    {
        if (m_AllItemFinished) return;
        // Standby turns the posing off and plays the resting clip; leaving standby only turns the
        // posing on.
        animationData?.SetPoseEnable(!standby);
        if (standby && clinicData is not null) clinicAnimation?.Play(clinicData.ClinicStandBy);
    }

    public void PlayWinAnimation()
    {
        m_AllItemFinished = true;
        if (clinicData is not null) clinicAnimation?.Play(clinicData.ClinicWin);
        heartPar?.Play();
        EngineConsole.Log("clinic: every tool done");
    }

    /// <summary>The base completion, then the visit's count under "Clinic".</summary>
    public override void SceneComplete()
    {
        base.SceneComplete();
        // Reads the stored count and writes it back one higher, so 2 becomes 3. Without a record
        // model nothing is stored and the log shows 0.
        recordStateModel?.SetData(CountKey, recordStateModel.GetInt(CountKey) + 1);
        EngineConsole.Log($"Clinic completed: {CountKey} {recordStateModel?.GetInt(CountKey) ?? 0}");
    }
}
