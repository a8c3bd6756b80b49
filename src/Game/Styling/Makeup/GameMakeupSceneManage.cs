/*
 * Runs the makeup scene around the gymnast's face. initCharacter cleans the face, installs the
 * makeup animator and starts a routine that sets up the paint control and then the menu. After
 * that, signals drive the scene: choosing a category turns her to the camera and moves it back,
 * taking an item out moves it near and starts a face animation and a guide, and the end of
 * painting undoes those two. Drags turn her and pinches zoom, unless the touch began on the menu
 * panel. PlayEnd gives back what the scene switched off.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// The Makeup scene: the gymnast close up with a clean face; she turns to the camera and the camera zooms in when a
/// tool comes out of the menu, her face animation fits the painted area, a drag turns her and a pinch zooms.
/// </summary>
public class GameMakeupSceneManage : GameGenericSceneBase
{
    public const string AnimatorController = "Makeup_animator";
    public const float TurnPerPixel = -0.5f, PinchFactor = 0.15f, StartDelay = 0.3f;
    public static readonly Vector3 StartEuler = new(0, -6, 0);
    /// <summary>
    /// The two positions differ only in Z, 0.51 against 0.81, so zooming between them moves the
    /// camera along that one axis.
    /// </summary>
    public static readonly Vector3 NearPos = new(-0.06f, 1.092f, 0.51f), FarPos = new(-0.06f, 1.092f, 0.81f);

#pragma warning disable IDE1006
    [Inject] public DownEventSignal m_DownSingal { get; set; } = null!;
    [Inject] public DragGestureSignal dragGestureSignal { get; set; } = null!;
    [Inject] public PinchGestureSignal pinchGestureSignal { get; set; } = null!;
    [Inject] public MakeupCategoryClickSignal makeupCategoryBtnClickSignal { get; set; } = null!;
    [Inject] public MakeupItemDragStartSignal makeupItemBtnStartDragSignal { get; set; } = null!;
    [Inject] public ZuvoMakeupPaintEndSignal zuvoMakePaintEndSignal { get; set; } = null!;
    public MakeupNewControl? m_MakeupControl;
    public MakeupEffectControl? m_EffectControl;
    public MakeupAnimationData? CurAniData;
    public SkinnedMeshRenderer? HideGO;
    public Collider? m_UICollider;
    public Vector3 m_CameraNearPos = NearPos;
    public Vector3 m_CameraFarPos = FarPos;
    /// <summary>
    /// Set anew at each touch-down and cleared when a drag ends; it blocks both turning and
    /// pinching.
    /// </summary>
    public bool isUGUITouched;
    /// <summary>
    /// Remembers that a tool closed her eyes, so that they are opened once and only after such a
    /// start.
    /// </summary>
    public bool close;
    public ZuvoMakeupCategory category;
    public MakeupGuideControl? m_GuideControl;
    public Texture2D? m_HeadTexture, m_HeadDetailLayer, m_HeadUV2;
    public Texture2D? m_EyelashTexture;
    public ZuvoUITweenScaleButton? m_Vbutton;
    public Camera? m_Camera;
#pragma warning restore IDE1006

    /// <summary>Texture copies this scene put on the face, released when replaced.</summary>
    private readonly HashSet<Texture> copies = [];

    public GameMakeupSceneManage() => nextSceneId = ZuvoSceneID.Map;

    /// <summary>
    /// An assigned camera wins; otherwise the main camera is looked up on first use and kept.
    /// </summary>
    private Camera? SceneCamera => m_Camera ??= Camera.Main;

    protected override void Start()
    {
        base.Start();
        // This setting belongs to Input rather than to the scene, so it stays off until PlayEnd
        // turns it on again.
        Input.MultiTouchEnabled = false;
    }

    public override void initCharacter()
    {
        base.initCharacter();
        if (CurRole is not { } role) return;
        role.SceneObject.SetActive(true);
        Clean();
        // The animation and this field share one object: PlayCharacterAnimation later calls
        // SetEnableSwitch on it to hold or release the standby face.
        CurAniData = new MakeupAnimationData();
        if (role.Animation is { } animation)
        {
            animation.SetAnimatorController(AnimatorController);
            animation.SetAnimationData(CurAniData);
            animation.SetCrossEnable(false);
        }
        foreach (var renderer in role.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            // Any renderer with "glasses" in its name, in either case, is disabled while its
            // object stays active. HideGO keeps the reference that PlayEnd uses to show it again.
            if (!renderer.SceneObject.Name.Contains("glasses", StringComparison.OrdinalIgnoreCase)) continue;
            renderer.Enabled = false;
            HideGO = renderer;
        }
        StartRoutine(StartSteps(role));
    }

    private IEnumerator StartSteps(ZuvoRoleEntity role)
    {
        // Her eyes are closed and her start angle set before the wait, so the delay passes in that
        // pose; Standby replaces it afterwards.
        role.Animation?.Play("face_close_eye");
        role.Transform.LocalEulerAngles = StartEuler;
        yield return new WaitForSeconds(StartDelay);
        m_MakeupControl = GetComponent<MakeupNewControl>();
        // The paint control gets its target before the menu is filled below, so no tool can be
        // taken from the menu while the control has no face to work on.
        m_MakeupControl?.Init(new ZuvoRoleShapingTarget(role));
        if (role.Animation is { } animation)
        {
            animation.Play(MakeupAnimationData.Standby);
            animation.SetAutoSwithEnable(true);
        }
        GetComponent<GameMakeupUIControl>()?.InitCategories();
    }

    /// <summary>A clean face and eyelashes for every visit; eyebrows and eye colour stay as they are.</summary>
    public void Clean()
    {
        // Without a current role nothing is reset. Each texture goes through ResetTexture, which
        // keeps track of the copies.
        if (CurRole is { } role) FaceTextureReset.Clean(role, m_HeadTexture, m_HeadDetailLayer, m_HeadUV2, m_EyelashTexture, ResetTexture);
    }

    /// <summary>Puts a fresh copy of the source on the target's first skinned renderer; the copy it replaces is released when this scene made it.</summary>
    public void ResetTexture(Texture2D? source, SceneObject? target, string propertyName)
    {
        var (old, copy) = FaceTextureReset.Put(source, target, propertyName);
        // No copy means that nothing was replaced, so there is nothing to record or release.
        if (copy is null) return;
        copies.Add(copy);
        // Remove succeeds only for a texture recorded as this scene's own copy. Destroying any
        // other old texture could take away a loaded asset still in use elsewhere.
        if (old is not null && copies.Remove(old)) EngineObject.Destroy(old);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_DownSingal?.AddListener(OnSceneDown);
        dragGestureSignal?.AddListener(OnSceneDrag);
        pinchGestureSignal?.AddListener(OnScenePinch);
        makeupCategoryBtnClickSignal?.AddListener(OnMakeupCategoryClick);
        makeupItemBtnStartDragSignal?.AddListener(OnMakeupItemStartDrag);
        zuvoMakePaintEndSignal?.AddListener(OnItemEndDrag);
    }

    /// <summary>
    /// Each handler added in AddListeners is removed here; a new one needs both lines, or it would
    /// still be called after the scene stopped listening.
    /// </summary>
    public override void RemoveListeners()
    {
        m_DownSingal?.RemoveListener(OnSceneDown);
        dragGestureSignal?.RemoveListener(OnSceneDrag);
        pinchGestureSignal?.RemoveListener(OnScenePinch);
        makeupCategoryBtnClickSignal?.RemoveListener(OnMakeupCategoryClick);
        makeupItemBtnStartDragSignal?.RemoveListener(OnMakeupItemStartDrag);
        zuvoMakePaintEndSignal?.RemoveListener(OnItemEndDrag);
        base.RemoveListeners();
    }

    /// <summary>A touch that starts on the menu panel neither turns her nor zooms until it ends.</summary>
    public void OnSceneDown(FingerDownEvent e) => isUGUITouched = OnPanel(e.Position);

    /// <summary>
    /// Without a collider every point counts as off the panel. The screen point is converted first
    /// because the test works in UI world positions.
    /// </summary>
    private bool OnPanel(Vector2 screen) => m_UICollider is not null
        && ZVCollider.IsTouchUICollider(m_UICollider, ZVTool.GetScreenToUIWorldPos(new Vector3(screen, 0)));

    /// <summary>Whether the drag under way turns her: one seen from its start, begun off the menu panel.</summary>
    private bool dragTurns;

    public void OnSceneDrag(DragGesture gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                // Decided where the drag began: the touch-down and the start are both lost while the gestures are
                // shut (the finished star up), and a tool taken then must not turn her once they open.
                dragTurns = !isUGUITouched && !OnPanel(gesture.StartPosition);
                break;
            case GesturePhase.Updated:
                // Moves that arrive during an automatic turn are dropped, not saved up, so the
                // finger and the tween do not both set her rotation.
                if (!dragTurns || isUGUITouched || CurRole is not { } role || Tween.IsTweening(role.SceneObject)) return;
                // A sideways move of 100 gives an angle of -50 about the vertical axis.
                role.Transform.Rotate(Vector3.UnitY, TurnPerPixel * gesture.DeltaMove.X);
                break;
            case GesturePhase.Ended:
                // Both flags are cleared, so the next drag has to earn the right to turn her at
                // its own start.
                isUGUITouched = false;
                dragTurns = false;
                break;
        }
    }

    public void OnScenePinch(PinchGesture gesture)
    {
        if (SceneCamera is not { } camera) return;
        // A zoom still running would go on overwriting the position that the pinch sets.
        if (gesture.Phase == GesturePhase.Started) Tween.Cancel(camera.SceneObject);
        if (gesture.Phase != GesturePhase.Updated || isUGUITouched) return;
        // The offset runs from near to far and is subtracted below, so a positive delta brings the
        // camera closer. With delta 10 and a frame time of 0.02, Z changes by 0.3 * 10 * 0.02 *
        // 0.15 = 0.009.
        var offset = (m_CameraFarPos - m_CameraNearPos) * gesture.Delta * Time.DeltaTime * PinchFactor;
        var p = camera.Transform.LocalPosition - offset;
        camera.Transform.LocalPosition = new Vector3(
            CheckValue(p.X, m_CameraNearPos.X, m_CameraFarPos.X),
            CheckValue(p.Y, m_CameraNearPos.Y, m_CameraFarPos.Y),
            CheckValue(p.Z, m_CameraNearPos.Z, m_CameraFarPos.Z));
    }

    /// <summary>
    /// The bounds are sorted first because Math.Clamp throws when the minimum exceeds the maximum;
    /// 0.9 between 0.81 and 0.51 gives 0.81.
    /// </summary>
    public static float CheckValue(float value, float a, float b) => Math.Clamp(value, MathF.Min(a, b), MathF.Max(a, b));

    public void OnMakeupCategoryClick(MakeupCategoryButton button)
    {
        MakeCharacterFaceToCamera();
        ZoomCameraToCharacter(false);
        // Kept for CameraCharacter, which guides by category without an item. A button without
        // data still turns her and moves the camera, but leaves the old category.
        if (button.CategoryData is { } data) category = data.Category;
    }

    public void OnMakeupItemStartDrag(MakeupItemButton button)
    {
        // Without item data there is no turn, zoom, animation or guide.
        if (button.MakeupItemData is not { } item) return;
        // m_Index counts from 0, so the looser turning rule starts with the fifth painting.
        if (item.Category == ZuvoMakeupCategory.Painting && item.m_Index > 3) PattingFaceToCamera();
        else MakeCharacterFaceToCamera();
        ZoomCameraToCharacter(true);
        PlayCharacterAnimation(item.Category, true);
        PlayGuide(button);
    }

    /// <summary>
    /// Must follow each start: it gives back the automatic face switching that
    /// OnMakeupItemStartDrag held and stops the guide.
    /// </summary>
    public void OnItemEndDrag(ZuvoMakeupCategory ended)
    {
        PlayCharacterAnimation(ended, false);
        StopGuide();
    }

    public void MakeCharacterFaceToCamera() => FaceToCamera(0.1f);

    /// <summary>For the lower face: she turns only when she looks away by more than a right angle.</summary>
    public void PattingFaceToCamera() => FaceToCamera(90f);

    private void FaceToCamera(float threshold)
    {
        if (CurRole is not { } role || SceneCamera is not { } camera) return;
        // A running turn is stopped before the angle is measured, and it stays stopped even when
        // no new turn follows.
        Tween.Cancel(role.SceneObject);
        var d = camera.Transform.Position - role.Transform.Position;
        // Height is dropped so that she turns about the vertical axis without tilting.
        d.Y = 0;
        // A camera straight above or below her gives no direction; going on would turn her to yaw
        // 0.
        if (d.LengthSquared() < 1e-8f) return;
        // Yaw is measured from the Z axis: a camera along +Z gives 0, one along +X gives 90 and
        // one along -X gives -90.
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        float angle = AngleBetween(role.Transform.Rotation, target);
        if (angle <= threshold) return;
        // The duration grows with the angle, which keeps the average speed the same: 90 degrees
        // takes 0.25 and 180 takes 0.5.
        Tween.RotateY(role.SceneObject, yaw, angle / 360f).SetEase(EaseType.easeOutQuad);
    }

    /// <summary>Degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence Abs. Min guards against
        // rounding just above 1, where Acos would give NaN. For a right angle the dot is about
        // 0.707, whose arc cosine is 45 degrees, doubled to 90.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    public void ZoomCameraToCharacter(bool zoomIn)
    {
        if (SceneCamera is { } camera)
        {
            Tween.Cancel(camera.SceneObject);
            var target = zoomIn ? m_CameraNearPos : m_CameraFarPos;
            float distance = Vector3.Distance(camera.Transform.LocalPosition, target);
            // A camera within 0.01 of its target stays put. Duration follows distance, so the full
            // 0.3 between far and near takes 1.2.
            if (distance > 0.01f) Tween.MoveLocal(camera.SceneObject, target, distance * 4f).SetEase(EaseType.easeOutQuad);
        }
        // The effect control is told even when no camera was found or no move was needed.
        m_EffectControl?.SetCameraState(zoomIn ? MakeupEffectState.Near : MakeupEffectState.Far);
    }

    /// <summary>Used when the clear tool comes out: she faces the camera, the camera moves and the category's area blinks.</summary>
    public void CameraCharacter(bool zoomIn)
    {
        MakeCharacterFaceToCamera();
        ZoomCameraToCharacter(zoomIn);
        PlayGuide(category);
    }

    public void PlayGuide(MakeupItemButton button)
    {
        if (button.MakeupItemData is { } item) m_GuideControl?.PlayPosGuide(item.Category, item.m_Index);
    }

    /// <summary>
    /// Passes -1 in place of an item index, since no particular item is meant.
    /// </summary>
    public void PlayGuide(ZuvoMakeupCategory forCategory) => m_GuideControl?.PlayPosGuide(forCategory, -1);

    public void StopGuide() => m_GuideControl?.Stop();

    /// <summary>The face animation that fits the painted area: eyes closed for the lids, a still face for the lashes.</summary>
    public void PlayCharacterAnimation(ZuvoMakeupCategory forCategory, bool OnStart)
    {
        // Only categories numbered 1 to 9 are handled, and only while the role has an animation.
        // Calls come in pairs: true holds the face for the tool and false lets it change again.
        if ((int)forCategory is < 1 or > 9 || CurRole?.Animation is not { } animation) return;
        switch (forCategory)
        {
            case ZuvoMakeupCategory.Eyeline or ZuvoMakeupCategory.Eyeshadow:
                if (OnStart)
                {
                    close = true;
                    animation.Play("face_close_eye");
                    animation.SetAutoSwithEnable(false);
                }
                else
                {
                    // An end without an earlier start skips the opening animation but still allows
                    // automatic switching again.
                    if (close)
                    {
                        close = false;
                        animation.Play("face_open_eye");
                    }
                    animation.SetAutoSwithEnable(true);
                }
                break;
            case ZuvoMakeupCategory.Eyelash:
                if (OnStart)
                {
                    animation.Play("face_stop");
                    animation.SetAutoSwithEnable(false);
                }
                else
                {
                    // The switch away from the still face is asked for directly, before automatic
                    // switching is allowed again.
                    animation.SwitchAnimation();
                    animation.SetAutoSwithEnable(true);
                }
                break;
            default:
                if (OnStart)
                {
                    // Standby already playing is left alone, so it does not restart from its
                    // beginning.
                    if (animation.CurrAnimData?.AnimName != MakeupAnimationData.Standby) animation.Play(MakeupAnimationData.Standby);
                    // Here switching is held through the shared animation data, unlike the eye
                    // cases, which use the animation's own automatic switch.
                    CurAniData?.SetEnableSwitch(false);
                }
                else CurAniData?.SetEnableSwitch(true);
                break;
        }
    }

    public void PlayVButtonPop() => m_Vbutton?.PlayTweenScale();

    public override void PlayEnd()
    {
        base.PlayEnd();
        Input.MultiTouchEnabled = true;
        // The stored reference can outlast the renderer itself, so it is checked for being alive
        // before use.
        if (HideGO is not null && IsAlive(HideGO)) HideGO.Enabled = true;
        m_MakeupControl?.Clear();
    }

    /// <summary>The base completion, then one more on the "Makeup" counter, which lowers the coin awards of later visits.</summary>
    public override void SceneComplete()
    {
        base.SceneComplete();
        // A stored count of 2 becomes 3. Without a record nothing is counted, and the log line
        // then reports 0.
        if (recordStateModel is { } record) record.SetData(MakeupNewControl.CompletionKey, record.GetInt(MakeupNewControl.CompletionKey) + 1);
        EngineConsole.Log($"{nameof(GameMakeupSceneManage)}: makeup completed {recordStateModel?.GetInt(MakeupNewControl.CompletionKey) ?? 0} times");
    }
}
