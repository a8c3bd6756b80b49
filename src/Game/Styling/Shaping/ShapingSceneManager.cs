/*
 * Runs the room that ShapingScene builds, from her entry to the scene's end. initCharacter poses
 * the current role, hides her glasses, then starts the paint control and the menus on her. Signals
 * joined in AddListeners and left in RemoveListeners drive the rest: menu taps turn her back,
 * drags rotate her, and closing a popup may update the name or swap the role. After a swap
 * RefreshCharacter repeats part of the setup on whoever CurRole then is. PlayEnd puts her pose and
 * glasses back, and OnDestroy frees the mirror's picture.
 */
using Gymnast.Character;
using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// The face-shaping scene: her face close up, turned by a finger, shaped from the menus, renamed from the name
/// popup; after every menu tap she turns back to the camera. A new eyebrow or eye colour pays coins through the
/// scene's makeup paint control, and a full gold bar brings the star and the Complete button.
/// </summary>
public class ShapingSceneManager : GameGenericSceneBase
{
    public const string RenameKey = "rename";
    public const string SelectRoleKey = "selectRole";
    public const string RoleSelectPopupPath = "RoleSelectPopup";
    /// <summary>
    /// She stands at x 0.17 with the camera at x 0 and 1.5 in front, about 6.5 degrees off its
    /// axis, so a turn of 6 brings her almost square to it.
    /// </summary>
    public static readonly Vector3 FacingCamera = new(0, -6, 0);

#pragma warning disable IDE1006
    [Inject] public DownEventSignal m_DownSingal { get; set; } = null!;
    [Inject] public DragGestureSignal dragGestureSignal { get; set; } = null!;
    [Inject] public ShapingCategoryClickSignal shapingCategoryBtnClick { get; set; } = null!;
    [Inject] public ShapingItemClickSignal shapingItemClickSignal { get; set; } = null!;
    [Inject] public MakeupItemClickSignal makeupItemClickSignal { get; set; } = null!;
    /// <summary>
    /// Not injected: OnRegister looks this and the next signal up and leaves them null when there
    /// is none, hence the null checks where they are used.
    /// </summary>
    public ShapingNameChangeSignal? shapingNameChangeSignal { get; set; }
    public ZuvoPopupClosedSignal? popupClosedSignal { get; set; }

    /// <summary>
    /// Holds the last glasses mesh hidden; PlayEnd restores from the hidden list instead.
    /// </summary>
    public SkinnedMeshRenderer? HideGO;
    /// <summary>The menus: a finger that goes down here never turns her.</summary>
    public RectTransform? m_UICollider;
    /// <summary>
    /// Set at each finger-down and cleared when a drag ends; while true, drag updates do not turn
    /// her.
    /// </summary>
    public bool isUGUITouched;
    public Text? m_NameText;
    public MakeupNewControl? m_MakeupControl;
    /// <summary>The mirror's picture, let go with the scene.</summary>
    public RenderTexture? m_MirrorPicture;
#pragma warning restore IDE1006

    private readonly List<SkinnedMeshRenderer> hidden = [];

    /// <summary>
    /// Looked up at each use, and null when the scene object carries no such component.
    /// </summary>
    private ShapingUIControl? Menus => SceneObject.GetComponent<ShapingUIControl>();

    public override void OnRegister()
    {
        shapingNameChangeSignal ??= ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>();
        popupClosedSignal ??= ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        // The touch state here, isUGUITouched and dragTurns, describes a single finger.
        // RemoveListeners turns multi-touch on again whatever it was before.
        Input.MultiTouchEnabled = false;
        m_DownSingal.AddListener(OnSceneDown);
        dragGestureSignal.AddListener(OnSceneDrag);
        shapingNameChangeSignal?.AddListener(ChangeName);
        shapingCategoryBtnClick.AddListener(OnMenuTap);
        shapingItemClickSignal.AddListener(OnMenuTap);
        makeupItemClickSignal?.AddListener(OnMenuTap);
        popupClosedSignal?.AddListener(OnPopupClose);
    }

    public override void RemoveListeners()
    {
        Input.MultiTouchEnabled = true;
        m_DownSingal?.RemoveListener(OnSceneDown);
        dragGestureSignal?.RemoveListener(OnSceneDrag);
        shapingNameChangeSignal?.RemoveListener(ChangeName);
        shapingCategoryBtnClick?.RemoveListener(OnMenuTap);
        shapingItemClickSignal?.RemoveListener(OnMenuTap);
        makeupItemClickSignal?.RemoveListener(OnMenuTap);
        popupClosedSignal?.RemoveListener(OnPopupClose);
        base.RemoveListeners();
    }

    /// <summary>
    /// Three named overloads rather than lambdas: each signal picks the one for its button type,
    /// and RemoveListeners can pass an equal delegate to take it off.
    /// </summary>
    private void OnMenuTap(ShapingCategoryButton _) => FaceToCamera();

    private void OnMenuTap(ShapingItemButton _) => FaceToCamera();

    private void OnMenuTap(MakeupItemButton _) => FaceToCamera();

    /// <summary>The paint control starts over on her face as it is now.</summary>
    private void InitMakeupControl(ZuvoRoleEntity role)
    {
        m_MakeupControl = GetComponent<MakeupNewControl>();
        m_MakeupControl?.Clear();
        // The target wraps this one role, so this must run again whenever CurRole changes, as
        // RefreshCharacter does.
        m_MakeupControl?.Init(new ZuvoRoleShapingTarget(role));
    }

    public override void initCharacter()
    {
        base.initCharacter();
        // CurRole is read after the base call; with no role the menus stay unfilled and no name is
        // shown.
        if (CurRole is not { } role) return;
        role.SceneObject.SetActive(true);
        role.Transform.LocalPosition = ShapingScene.CharacterPosition;
        if (role.Animation is { } animation)
        {
            var idle = new ZVSceneAnimationData();
            idle.SetStanbyData(new ZVAnimationData("face_standby", "", WrapMode.Loop));
            animation.SetAnimationData(idle);
            animation.SetAnimatorController(GameDressupSceneManage.AnimatorController);
            animation.SetCrossEnable(false);
            animation.Play("face_standby");
            animation.SetAutoSwithEnable(true);
        }
        foreach (var renderer in role.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            // Matches any part of the name in any case: "Sunglasses_01" would be hidden, "Hair_01"
            // passed over.
            if (!renderer.SceneObject.Name.Contains("glasses", StringComparison.OrdinalIgnoreCase)) continue;
            renderer.SceneObject.SetActive(false);
            hidden.Add(renderer);
            HideGO = renderer;
        }
        InitMakeupControl(role);
        Menus?.InitCategories();
        ShowName();
        FaceToCamera();
        StartRoutine(StartingOutfit.DressWhenReady(role, GlobalData as GameGlobalData));
    }

    private void ShowName()
    {
        if (GlobalData is GameGlobalData { curRoleInfos: var look })
            CoreLogger.LogNotice(nameof(ShapingSceneManager), $"her look: eyes {look.eyesize}, face {look.facesize}, mouth {look.mouthsize}, nose {look.nosesie}, skin {look.skincolor}, name {look.name}");
        if (m_NameText is not null && GlobalData is GameGlobalData global) m_NameText.Value = global.curRoleInfos.name;
    }

    public void FaceToCamera()
    {
        if (CurRole is { } role) ZVAction.RotateTo(role.SceneObject, FacingCamera, 0.3f, EaseType.linear);
    }

    public void OnSceneDown(FingerDownEvent finger) => isUGUITouched = OnMenus(finger.Position);

    /// <summary>
    /// With no panel set, no point counts as on the menus and a drag from anywhere can turn her.
    /// </summary>
    private bool OnMenus(Vector2 screen) => m_UICollider is { } panel && ZVTool.IsScreenPointOnUI(panel, screen);

    /// <summary>Whether the drag under way turns her: one seen from its start, begun off the menus.</summary>
    private bool dragTurns;

    public void OnSceneDrag(DragGesture gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                // Decided where the drag began: the touch-down and the start are both lost while the gestures are
                // shut (the finished star up), and a drag begun on the menus then must not turn her once they open.
                dragTurns = !isUGUITouched && !OnMenus(gesture.StartPosition);
                break;
            case GesturePhase.Updated:
                // Movement is dropped while a tween such as FaceToCamera's runs on her, so finger
                // and tween never set her rotation at the same time.
                if (!dragTurns || isUGUITouched || CurRole is not { } role || Tween.IsTweening(role.SceneObject)) return;
                // Half a degree for each unit of sideways movement, reversed: a move of 40 turns
                // her by -20 about the vertical axis.
                role.Transform.Rotate(Vector3.UnitY, gesture.DeltaMove.X * -0.5f);
                break;
            case GesturePhase.Ended:
                // Cleared so that a later drag whose touch-down was lost is judged by its own
                // start position, not by this touch.
                isUGUITouched = false;
                dragTurns = false;
                break;
        }
    }

    /// <summary>
    /// Neither popup is waited for here: a new name comes back through ChangeName, a closed role
    /// chooser through OnPopupClose.
    /// </summary>
    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key)
    {
        switch (key)
        {
            case RenameKey:
                ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_16, false);
                ZuvoMainController.ShowPopup(ShapingNamePopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None);
                break;
            case SelectRoleKey:
                ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_16, false);
                ZuvoMainController.ShowPopup(RoleSelectPopupPath, IModalMaskType.Masked, ZuvoAudioID.None);
                break;
        }
        base.OnButtonClickWithButtonName(button, key);
    }

    /// <summary>
    /// Updates the label alone; ShapingNamePopup has already stored and saved the name before it
    /// dispatches.
    /// </summary>
    public void ChangeName(string name)
    {
        if (m_NameText is not null) m_NameText.Value = name;
    }

    public void OnPopupClose(string key)
    {
        // Other popups, the name popup among them, close without a refresh.
        if (key != RoleSelectPopupPath || CurRole is not { } role) return;
        role.SceneObject.SetActive(false);
        Menus?.CleanCategory();
        StartRoutine(RefreshAfterAFrame());
    }

    private IEnumerator RefreshAfterAFrame()
    {
        // CurRole is read afresh after this wait, so the role shown again need not be the one
        // hidden above.
        yield return null;
        RefreshCharacter();
    }

    public void RefreshCharacter()
    {
        // The paint control moves to the chosen role before the menus are refilled, the same order
        // as in initCharacter.
        if (CurRole is { } chosen) InitMakeupControl(chosen);
        Menus?.InitCategories();
        ShowName();
        if (CurRole is not { } role) return;
        role.SceneObject.SetActive(true);
        role.Animation?.Play("face_standby");
        FaceToCamera();
    }

    public override void SceneComplete()
    {
        base.SceneComplete();
        EngineConsole.Log("ShapingSceneManager: her face-shaping star is earned");
    }

    public override void PlayEnd()
    {
        base.PlayEnd();
        ZuvoMainController.Instance?.popManager.CloseAllModals();
        m_MakeupControl?.Clear();
        // A mesh may have been destroyed since it was hidden, so each is checked before its object
        // is touched.
        foreach (var renderer in hidden) if (IsAlive(renderer)) renderer.SceneObject.SetActive(true);
        hidden.Clear();
        if (CurRole is { } role)
        {
            // Undoes the offset from initCharacter and whatever turn the finger or FaceToCamera
            // left on her.
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    protected override void OnDestroy()
    {
        // ShapingScene made this texture and handed it over, so it is released here; clearing the
        // field keeps a second call from touching it.
        if (m_MirrorPicture is { } picture && IsAlive(picture))
        {
            picture.Release();
            Destroy(picture);
        }
        m_MirrorPicture = null;
        base.OnDestroy();
    }
}
