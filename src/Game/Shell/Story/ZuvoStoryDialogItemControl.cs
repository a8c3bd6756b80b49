using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;
using Gymnast.Util.Hierarchy;

namespace Gymnast.Shell;

/// <summary>
/// One story dialog box: slides in from its side with its speaker (a head picture, or a 3D model filmed by a camera
/// rig of its own far off to the side of the scene), pops its lines in one after another, waits for each to be
/// closed (button, close control, a mask tap, the back key or its timer) and slides out again.
/// </summary>
public class ZuvoStoryDialogItemControl : GameView, IBackButtonListener
{
    public const string CameraRigTemplate = "Parent";
    public const string PropBone = "player_0";

    /// <summary>A held prop goes into her right hand when the skeleton has one, so it follows the hand.</summary>
    public const string PropHand = "Bip001 R Hand";
    public const float SlideTime = 0.3f;
    public const float CameraSlideOutTime = 0.8f;
    public const float PopTime = 0.3f;
    public const float PopWait = 0.31f;
    public const float SlideDistance = 1000f;
    public const float CameraShift = 3f;

    /// <summary>How the rig's own light is turned from its camera's view: tipped down and in from the side.</summary>
    public static readonly Vector3 SpeakerLightAngles = new(30, -25, 0);

    /// <summary>Where on the speaker the rig's camera looks, above the model's feet.</summary>
    public static readonly Vector3 SpeakerAim = new(0, 0.82f, 0);

#pragma warning disable IDE1006
    public Image? m_HeadIcon;
    public Transform? m_TextTransform;
    public SceneObject? m_Tip;
    public Image? m_Button;
    public Text? m_text;
    public Text? m_NameText;
    public SceneObject? m_Close;

    /// <summary>Shows what the rig's camera films, for a 3D speaker.</summary>
    public RawImage? m_Speaker;

    [Inject] public IBackButtonService? backButtonService { get; set; }
    [Inject] public GameGlobalData? gameGlobalData { get; set; }
    [Inject] public ZuvoRoleControl? roleControl { get; set; }
    [Inject] public ShapingRoleData? shapingRoleData { get; set; }

    public ZuvoStoryDialogDataModel? data;
    public Action<ZuvoSceneID>? m_action;
    public ZuvoSceneID m_sceneID;
    public SceneObject? m_cameraParent;
    public SceneObject? m_entity;
    public bool mIsDialogShowing;
    public bool mCanClickMaskClose = true;
    public bool isBackButtonClose;
#pragma warning restore IDE1006

    private Routine? _autoClose;
    private Routine? _tip;

    public SceneObject CameraParent
    {
        get
        {
            InitCameraParent();
            return m_cameraParent!;
        }
    }

    public Image? button => m_Button;

    public SceneObject? Entity => m_entity;

    public override void RemoveListeners()
    {
        if (m_HeadIcon is not null) m_HeadIcon.Sprite = null;
        base.RemoveListeners();
    }

    /// <summary>The rig for the dialog's speaker: the one kept from an earlier dialog of that speaker, or a new one.</summary>
    public void InitCameraParent()
    {
        if (IsAlive(m_cameraParent)) return;
        m_cameraParent = ZuvoStoryDialogManager.Instance?.TakeRig(KeptSpeaker(data)) ?? MakeRig();
    }

    /// <summary>A new camera rig at the origin, without a speaker.</summary>
    public static SceneObject MakeRig()
    {
        var rig = ZuvoLoad.InstantiateOrCreate(CameraRigTemplate, null, ZuvoLoad.TransStayOption.Non);
        rig.Transform.Position = Vector3.Zero;
        return rig;
    }

    /// <summary>
    /// The speaker whose rig is kept between dialogs: one filmed in 3D who is not a gymnast, whose look never changes.
    /// A gymnast is built again each time, so she shows what she wears now.
    /// </summary>
    private string? KeptSpeaker(ZuvoStoryDialogDataModel? record)
    {
        if (record is null || !string.IsNullOrEmpty(record.headIconPath) || record.gameRoleID <= GameRoleID.San) return null;
        return gameGlobalData?.GetRoleConfigID(record.gameRoleID);
    }

    /// <summary>The whole life of a single dialog: speaker, slide-in and every line in turn.</summary>
    public IEnumerator Show(ZuvoStoryDialogDataModel record)
    {
        data = record;
        var rig = CameraParent;
        rig.Transform.Parent = null;
        rig.Transform.Position = new Vector3(-2000, 0, 0);
        rig.Transform.LocalScale = Vector3.One;
        SubscribeToBackButtonEvent();
        CreateRole(record);
        yield return Init(record);
        if (record.text_dialog_delay > 0 && m_entity?.GetComponentInChildren<ZVCharacterAnimation>() is not null && record.animName is { Count: > 0 })
            yield return new WaitForSeconds(record.text_dialog_delay);
        for (int i = 0; i < record.contentTexts.Length; i++)
        {
            yield return PopIn(record.contentTexts[i]);
            mIsDialogShowing = true;
            StartTimers(record);
            while (mIsDialogShowing) yield return null;
            ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_01, false);
            yield return PopOut();
            if (i < record.contentTexts.Length - 1) isBackButtonClose = false;
        }
    }

    /// <summary>Prepares the box for the record and slides it in.</summary>
    public IEnumerator Init(ZuvoStoryDialogDataModel record)
    {
        data = record;
        m_action = record.m_action;
        m_sceneID = record.m_sceneID;
        mCanClickMaskClose = record.canClickMaskClose;
        if (m_Close is not null && !record.canClickDialogClose) m_Close.Transform.LocalScale = Vector3.Zero;
        if (m_NameText is not null)
        {
            bool named = !string.IsNullOrEmpty(record.name);
            m_NameText.Transform.Parent?.SceneObject.SetActive(named);
            if (named) m_NameText.Value = record.gameRoleID == GameRoleID.Zuvo ? PlayerName() : record.name;
        }
        m_Tip?.SetActive(false);
        m_Button?.SceneObject.SetActive(record.buttonEnable);
        if (m_HeadIcon is not null)
        {
            bool hasHead = !string.IsNullOrEmpty(record.headIconPath);
            m_HeadIcon.SceneObject.SetActive(hasHead);
            if (hasHead && Resources.Load<Sprite>(record.headIconPath) is { } sprite)
            {
                m_HeadIcon.Sprite = sprite;
                m_HeadIcon.SetNativeSize();
            }
        }
        m_Speaker?.SceneObject.SetActive(string.IsNullOrEmpty(record.headIconPath) && IsAlive(m_entity));
        Transform.LocalScale = Vector3.One;
        if (m_TextTransform is not null)
        {
            m_TextTransform.LocalPosition = record.TextRootPosition;
            m_TextTransform.LocalScale = Vector3.Zero;
        }
        yield return InAnimation(record);
    }

    /// <summary>One line of a chat dialog.</summary>
    public IEnumerator ControlShow(ZuvoStoryDialogDataModel record, int index)
    {
        data = record;
        StopTimers();
        if (index >= record.contentTexts.Length || string.IsNullOrEmpty(GameLocalization.Get(record.contentTexts[index]))) yield break;
        if (record.backEvent) SubscribeToBackButtonEvent();
        CreateRole(record);
        yield return PopIn(record.contentTexts[index]);
        mIsDialogShowing = true;
        StartTimers(record);
        while (mIsDialogShowing) yield return null;
        StopTimers();
        yield return PopOut();
        UnSubscribeFromBackButtonEvent();
        isBackButtonClose = false;
    }

    /// <summary>Slides the box out, then leaves the back-key chain.</summary>
    public IEnumerator End(ZuvoStoryDialogDataModel record)
    {
        data = record;
        yield return OutAnimation(record);
        UnSubscribeFromBackButtonEvent();
    }

    public IEnumerator InAnimation(ZuvoStoryDialogDataModel record)
    {
        var root = record.itemRootPosition;
        Transform.LocalPosition = new Vector3(OffScreenX(root.X), root.Y, root.Z);
        Tween.MoveLocalX(SceneObject, root.X, SlideTime);
        if (!record.isUIRole && RigCamera() is { } camera)
        {
            var p = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = new Vector3(p.X + (record.ItemPerfabType == StoryPerfabType.Left ? CameraShift : -CameraShift), p.Y, p.Z);
            Tween.MoveLocalX(camera.SceneObject, 0, SlideTime);
        }
        yield return new WaitForSeconds(SlideTime);
    }

    public IEnumerator OutAnimation(ZuvoStoryDialogDataModel record)
    {
        Tween.MoveLocalX(SceneObject, OffScreenX(record.itemRootPosition.X), SlideTime);
        if (!record.isUIRole && RigCamera() is { } camera)
            Tween.MoveLocalX(camera.SceneObject, record.ItemPerfabType == StoryPerfabType.Left ? CameraShift : -CameraShift, CameraSlideOutTime);
        yield return new WaitForSeconds(CameraSlideOutTime);
        PutRigAway(record);
        m_cameraParent = null;
        m_entity = null;
    }

    /// <summary>The rig is kept for the speaker's next dialog, without this dialog's prop, or else destroyed.</summary>
    private void PutRigAway(ZuvoStoryDialogDataModel record)
    {
        if (!IsAlive(m_cameraParent)) return;
        var rig = m_cameraParent!;
        if (KeptSpeaker(record) is { } speaker && ZuvoStoryDialogManager.Instance is { } manager && IsAlive(m_entity) && RigCamera() is { } camera)
        {
            if (!string.IsNullOrEmpty(record.childItemName) && CommonTransform.GetChild(m_entity!, record.childItemName) is { } prop)
                Destroy(prop.SceneObject);
            var p = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = new Vector3(0, p.Y, p.Z);
            manager.KeepRig(speaker, rig);
        }
        else Destroy(rig);
    }

    public IEnumerator AutoClose(ZuvoStoryDialogDataModel record)
    {
        yield return new WaitForSeconds(record.autoCloseTime);
        if (mIsDialogShowing) OnButtonClick();
    }

    public IEnumerator ShowTip(ZuvoStoryDialogDataModel record)
    {
        yield return new WaitForSeconds(record.tipDelayTime);
        m_Tip?.SetActive(true);
    }

    /// <summary>Closes the line and runs the record's action; bound to the box's button.</summary>
    public void OnButtonClick()
    {
        if (!CloseLine()) return;
        m_action?.Invoke(m_sceneID);
    }

    /// <summary>Closes the line without its action; bound to the close control.</summary>
    public void OnCloseButtonClick() => CloseLine();

    /// <summary>A tap on the manager's mask: with the button shown it only closes, otherwise it acts as the button.</summary>
    public void OnMaskClick()
    {
        if (!mCanClickMaskClose || !mIsDialogShowing) return;
        if (m_Button is not null && m_Button.SceneObject.ActiveSelf) OnCloseButtonClick();
        else OnButtonClick();
    }

    public void SubscribeToBackButtonEvent() => backButtonService?.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService?.RemoveListener(this);

    public bool HandleBackButtonPress() => ProcessBackkeyEvent();

    /// <summary>
    /// Closes the line once per line when the record allows it; the key never reaches older listeners meanwhile,
    /// unless the record hands it on to the scene.
    /// </summary>
    public virtual bool ProcessBackkeyEvent()
    {
        if (data?.m_backAction is { } back)
        {
            UnSubscribeFromBackButtonEvent();
            back();
            return false;
        }
        if (mIsDialogShowing && !isBackButtonClose && data is { backEvent: true })
        {
            isBackButtonClose = true;
            Core.CoreLogger.LogError(nameof(ZuvoStoryDialogItemControl), "ProcessBackkeyEvent");
            OnButtonClick();
        }
        return true;
    }

    /// <summary>Makes the speaker model beside the rig's camera, unless the record shows a head picture.</summary>
    public void CreateRole(ZuvoStoryDialogDataModel record)
    {
        if (!string.IsNullOrEmpty(record.headIconPath)) return;
        if (RigCamera() is not { } camera || camera.Transform.Parent is not { } parent) return;
        string? configId = gameGlobalData?.GetRoleConfigID(record.gameRoleID);
        var found = configId is null ? null : parent.Find(configId);
        if (found is not null && found.SceneObject == m_entity) return;
        // A kept rig already holds its speaker, who starts again from the first pose.
        found?.SceneObject.GetComponentInChildren<Animator>()?.Rebind();
        var model = found?.SceneObject ?? MakeSpeaker(record, parent, configId);
        if (model is null) return;
        bool right = record.ItemPerfabType == StoryPerfabType.Right;
        if (right) CameraParent.Transform.Position = new Vector3(2000, 0, 0);
        model.Transform.LocalEulerAngles = new Vector3(0, right ? -156 : 156, 0);
        model.Transform.LocalScale = Vector3.One;
        bool character = record.gameRoleID <= GameRoleID.San;
        model.Transform.LocalPosition = right ? new Vector3(0.43f, -0.965f, 1.56f)
            : character ? new Vector3(-0.34f, -0.98f, 1.577f) : new Vector3(-0.432f, -0.98f, 1.577f);
        if (!string.IsNullOrEmpty(record.childItemName) && PropParent(model, character) is { } hand)
        {
            var prop = ZuvoLoad.InstantiateOrCreate(record.childItemName, hand, ZuvoLoad.TransStayOption.Local);
            prop.Name = record.childItemName;
        }
        // The rig's camera looks at the speaker's head and shoulders.
        camera.Transform.Forward = model.Transform.LocalPosition + SpeakerAim;
        LightSpeaker(camera);
        SetChildAnim(record, model);
        var animation = model.GetComponentInChildren<ZVCharacterAnimation>();
        if (record.animName is { Count: > 0 }) animation?.PlayList(record.animName.Cast<ZVAnimationData?>().ToList());
        else if (character && animation is not null)
        {
            var idle = new StoryAnimationData();
            idle.SetPoseEnable(true);
            animation.SetAnimationData(idle);
            animation.Play(StoryAnimationData.SpeakState);
        }
        m_entity = model;
        if (m_Speaker is not null)
        {
            // Filmed at the size the bubble shows her, not the rig's full picture.
            if (camera.TargetTexture is { } full && m_Speaker.PictureSize(full.Width, full.Height) is var (w, h) && (w, h) != (full.Width, full.Height))
                camera.TargetTexture = new RenderTexture(w, h) { Name = full.Name };
            m_Speaker.Texture = camera.TargetTexture;
            m_Speaker.SceneObject.SetActive(camera.TargetTexture is not null);
        }
    }

    /// <summary>
    /// The speaker is turned to face the rig's camera, and so mostly away from the scene's light; the rig lights her with
    /// a light of its own, from the camera's side and a little above. The light goes with the rig.
    /// </summary>
    private static void LightSpeaker(Camera camera)
    {
        if (IsAlive(camera.Light)) return;
        var light = new SceneObject("SpeakerLight").AddComponent<Light>();
        light.Enabled = false;
        light.Transform.SetParent(camera.Transform, worldPositionStays: false);
        light.Transform.LocalEulerAngles = SpeakerLightAngles;
        camera.Light = light;
    }

    /// <summary>Gives the prop its controller and plays its start steps.</summary>
    public void SetChildAnim(ZuvoStoryDialogDataModel record, SceneObject model)
    {
        if (record.childItemAnimName is not { Count: > 0 } steps) return;
        if (CommonTransform.GetChild(model, record.childItemName) is not { } prop) return;
        var animation = ZuvoLoad.GetOrAddComponent<ZVCharacterAnimation>(prop.SceneObject);
        animation.SetAnimatorController(record.childControllerName);
        animation.PlayList(steps.Cast<ZVAnimationData?>().ToList());
    }

    /// <summary>
    /// Where a held prop goes: a gymnast's right hand below her "player_0"; the coach, whose own model has no prop of
    /// its own, holds it in his right hand too (his phone clips play on it). No place without such a bone.
    /// </summary>
    private static Transform? PropParent(SceneObject model, bool character)
    {
        if (!character) return CommonTransform.GetChild(model, PropHand);
        if (CommonTransform.GetChild(model, PropBone) is not { } bone) return null;
        return CommonTransform.GetChild(bone.SceneObject, PropHand) ?? bone;
    }

    private SceneObject? MakeSpeaker(ZuvoStoryDialogDataModel record, Transform parent, string? configId)
    {
        if (record.gameRoleID <= GameRoleID.San)
        {
            if (gameGlobalData?.MainRoleNames is not { Count: > 0 } names || gameGlobalData.GetRoleConfigID(names[0].Role) is not { } mainId) return null;
            var role = roleControl?.CreateTempRole(mainId, names[0].Name, parent, true);
            if (role is null) return null;
            role.SceneObject.Name = configId ?? mainId;
            shapingRoleData?.SetRoleData(new ZuvoRoleShapingTarget(role), gameGlobalData.roleInfos(GameRoleID.Zuvo), false);
            role.Animation?.SetAnimatorController(record.animControlName);
            return role.SceneObject;
        }
        return configId is null ? null : MakeOtherSpeaker(roleControl, record.gameRoleID, configId, parent);
    }

    /// <summary>A speaker who is not a gymnast (the reporter, the coach), with the clips of the part.</summary>
    public static SceneObject? MakeOtherSpeaker(ZuvoRoleControl? roles, GameRoleID role, string configId, Transform parent)
    {
        string controller = role == GameRoleID.Report ? "ReportAnim" : "BoyAnim";
        var speaker = roles?.CreateTempRole(configId, configId, parent, false);
        if (speaker is null) return null;
        speaker.SceneObject.Name = configId;
        var anim = speaker.Animation ?? ZuvoLoad.GetOrAddComponent<ZVCharacterAnimation>(speaker.SceneObject);
        anim.SetAnimatorController(controller);
        return speaker.SceneObject;
    }

    private Camera? RigCamera() => CameraParent.GetComponentInChildren<Camera>();

    private IEnumerator PopIn(string line)
    {
        if (m_text is not null) m_text.Value = GameLocalization.Get(line);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_01, false);
        if (m_TextTransform is not null) Tween.Scale(m_TextTransform.SceneObject, Vector3.One, PopTime).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(PopWait);
    }

    private IEnumerator PopOut()
    {
        if (m_TextTransform is not null) Tween.Scale(m_TextTransform.SceneObject, Vector3.Zero, PopTime);
        yield return new WaitForSeconds(PopWait);
    }

    private void StartTimers(ZuvoStoryDialogDataModel record)
    {
        if (record.autoClose) _autoClose = StartRoutine(AutoClose(record));
        if (record.tipEnable) _tip = StartRoutine(ShowTip(record));
    }

    private void StopTimers()
    {
        StopRoutine(_autoClose);
        StopRoutine(_tip);
        _autoClose = _tip = null;
    }

    private bool CloseLine()
    {
        if (!mIsDialogShowing) return false;
        mIsDialogShowing = false;
        StopTimers();
        m_Tip?.SetActive(false);
        return true;
    }

    private string PlayerName() => gameGlobalData?.curRoleInfos.name ?? "";

    private static float OffScreenX(float x) => x >= 0 ? x + SlideDistance : x - SlideDistance;
}
