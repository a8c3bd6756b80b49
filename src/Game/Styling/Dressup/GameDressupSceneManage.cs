/*
 * Controls the gymnast, the camera and the rewards of the dress-up scene. initCharacter places
 * both, records their resting values and starts the menus; from then on injected signals drive it.
 * Drags and pinches move her or the camera directly, while tab and item clicks start tweens
 * through ResetCameraAndCharaceter. Gestures and tweens act on the same objects, so a gesture
 * first stops a running tween or waits for it. An item click also plays a pose, pays through
 * StarScore and dresses her, and PlayEnd puts her transform back.
 */
using System.Numerics;
using Gymnast.Character;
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
/// The dress-up scene: places the gymnast and the camera, turns her or moves the camera with one finger, zooms with
/// two, and answers every item put on or taken off with a camera framing, a pose and, once per item a visit, coins.
/// </summary>
public class GameDressupSceneManage : GameGenericSceneBase
{
    public const string RotateArrowTemplate = "character_rotate_arrow";
    public const string AnimatorController = "dressup_animator";
    public static readonly Vector3 CharacterPosition = new(-0.232f, 0.67f, 1.4f);

#pragma warning disable IDE1006
    [Inject] public ZuvoDressupData dressupData { get; set; } = null!;
    [Inject] public DragGestureSignal dragGestureSignal { get; set; } = null!;
    [Inject] public PinchGestureSignal pinchGestureSignal { get; set; } = null!;
    [Inject] public ZuvoDressupCategoryBtnClickSignal categoryBtnClickSignal { get; set; } = null!;
    [Inject] public ZuvoDressupItemBtnClickSignal itemBtnClickSignal { get; set; } = null!;
    public GenerateStarSingal? generateStarSingal { get; set; }

    public Camera? m_MainCamera;
    /// <summary>
    /// Far and near are the two ends of the zoom. ClampHeight divides by the difference of their z
    /// values, so these must not be equal.
    /// </summary>
    public Vector3 m_CameraFarPos = new(-0.55f, 1.86f, 4.33f);
    public Vector3 m_CameraNearPos = new(-0.4f, 1.86f, 2.96f);
    public Vector3 m_Camera_Pos_Acessory = new(-0.402f, 1.86f, 2.96f);
    public Vector3 m_CameraMoveDir;
    public Vector3 m_CameraOriginPos;
    public Vector3 m_CameraOriginAngles;
    public Vector3 m_CharOriAngle;
    public float Drag_Max_Y = 1.95f;
    public float Drag_Min_Y = 1.2f;
    public string m_CurCategory = "";
    public SceneObject? dressGuide;
    /// <summary>
    /// Her scale from before the scene, taken in initCharacter and given back in PlayEnd; one if
    /// she was never set up.
    /// </summary>
    public Vector3 recordScale = Vector3.One;
    /// <summary>The menu panel: a touch that starts on it neither turns her nor moves the camera.</summary>
    public RectTransform? m_UICollider;
    /// <summary>
    /// Shared by drag and pinch: set when a gesture starts, read on its updates and cleared when it
    /// ends.
    /// </summary>
    public bool isUGUITouched;
    public bool m_IsDragRotating;
    public Image? m_BackButtonImage;
    public List<string> userItemList = [];
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        dressGuide = ZuvoLoad.InstantiateOrCreate(RotateArrowTemplate, Transform, ZuvoLoad.TransStayOption.Local);
        Input.MultiTouchEnabled = true;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        dragGestureSignal.AddListener(OnSceneDrag);
        pinchGestureSignal.AddListener(OnScenePinch);
        categoryBtnClickSignal.AddListener(OnCategoryBtnClick);
        itemBtnClickSignal.AddListener(OnItemBtnClick);
    }

    public override void RemoveListeners()
    {
        // The null checks let removal run even if the signals were never injected.
        dragGestureSignal?.RemoveListener(OnSceneDrag);
        pinchGestureSignal?.RemoveListener(OnScenePinch);
        categoryBtnClickSignal?.RemoveListener(OnCategoryBtnClick);
        itemBtnClickSignal?.RemoveListener(OnItemBtnClick);
        base.RemoveListeners();
    }

    private SceneObject? Role => CurRole?.SceneObject;

    public override void initCharacter()
    {
        base.initCharacter();
        // Without a character nothing below runs, so the camera and the menus stay untouched as
        // well.
        if (CurRole is not { } role) return;
        role.SceneObject.SetActive(true);
        m_MainCamera = Camera.Main;
        if (m_MainCamera is not null)
        {
            m_MainCamera.Transform.LocalPosition = m_CameraFarPos;
            // Read back after the camera is placed, so these are the world values that
            // ResetCameraAndCharaceter returns to.
            m_CameraOriginPos = m_MainCamera.Transform.Position;
            m_CameraOriginAngles = m_MainCamera.Transform.EulerAngles;
        }
        // Points from near to far, by default (-0.15, 0, 1.37); OnScenePinch subtracts it to move
        // closer.
        m_CameraMoveDir = m_CameraFarPos - m_CameraNearPos;
        var menus = SceneObject.GetComponent<ZuvoDressupUIControl>() ?? SceneObject.AddComponent<ZuvoDressupUIControl>();
        menus.Init(dressupData.GetSceneID(ZuvoSceneID.Dressup) ?? "common");
        if (role.Animation is { } animation)
        {
            // A fresh data object has random_count 0, so its first answer is a pose, followed by
            // two stand-by turns.
            animation.SetAnimationData(new DressupAnimationData(dressupData));
            animation.SetAnimatorController(AnimatorController);
            animation.SetAutoSwithEnable(true);
            animation.Play(dressupData.CA_Dressup_Standby);
        }
        role.Transform.LocalPosition = CharacterPosition;
        role.Transform.LocalEulerAngles = Vector3.Zero;
        // Must be read before the next line overwrites the scale, or PlayEnd would restore one
        // instead of her own scale.
        recordScale = role.Transform.LocalScale;
        role.Transform.LocalScale = Vector3.One;
        m_CharOriAngle = role.Transform.EulerAngles;
        role.Shadow?.EnableFollowFreezeY(ShadowHeight);
        // Dressing may finish after the menus were filled, so the callback refreshes the buttons
        // then. The control is looked up at that moment, and a missing one simply means no
        // buttons.
        StartRoutine(StartingOutfit.DressWhenReady(role, GlobalData as GameGlobalData, dressed: () =>
        {
            foreach (var button in SceneObject.GetComponent<ZuvoDressupUIControl>()?.m_ButtonList ?? []) button.ChangeStatus();
        }));
    }

    public override void initUI()
    {
        base.initUI();
        // Shown only from story 2 on; a missing record hides the button too.
        m_BackButtonImage?.SceneObject.SetActive(recordStateModel is { CurStoryID: > 1 });
    }

    public void OnCategoryBtnClick(ZuvoDressupCategoryButton tab)
    {
        m_CurCategory = tab.CategoryID;
        ResetCameraAndCharaceter(m_CurCategory);
    }

    /// <summary>
    /// Turns her back to her starting angle and brings the camera to the category's framing, both
    /// in 0.8 s. She turns even when there is no camera.
    /// </summary>
    public void ResetCameraAndCharaceter(string categoryId)
    {
        m_CameraMoveDir = m_CameraFarPos - m_CameraNearPos;
        if (Role is { } role) ZVAction.RotateTo(role, m_CharOriAngle, 0.8f, EaseType.linear);
        if (m_MainCamera is null) return;
        var camera = m_MainCamera.SceneObject;
        if (categoryId == "accessories")
        {
            // Accessories get the close position and leave the camera's angles alone; other
            // categories return to the far position and the recorded angles.
            ZVAction.Move(camera, m_Camera_Pos_Acessory, 0.8f, EaseType.easeInOutQuad);
            return;
        }
        ZVAction.Move(camera, m_CameraOriginPos, 0.8f, EaseType.easeInOutQuad);
        ZVAction.RotateTo(camera, m_CameraOriginAngles, 0.8f, EaseType.easeInOutQuad);
    }

    /// <summary>Whether the gesture began on the menu panel.</summary>
    private bool TouchOnMenus(Gesture gesture) => m_UICollider is { } panel && ZVTool.IsScreenPointOnUI(panel, gesture.StartPosition);

    public void OnSceneDrag(DragGesture gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                isUGUITouched = TouchOnMenus(gesture);
                // The direction is settled once, at the start, and holds for the whole drag: a
                // first move of (5, 3) turns her, while (3, 3) or (2, 6) moves the camera.
                m_IsDragRotating = MathF.Abs(gesture.DeltaMove.X) > MathF.Abs(gesture.DeltaMove.Y);
                // Updates are ignored while she is being tweened, so a turn still running from a
                // tab click must end here for the drag to take hold.
                if (m_IsDragRotating && Role is { } turning) ZVAction.Stop(turning);
                break;
            case GesturePhase.Updated:
                if (isUGUITouched || Role is not { } role || Tween.IsTweening(role)) return;
                if (m_IsDragRotating)
                {
                    // Half a degree per unit, against the sign of the move: 100 units to the right
                    // turn her by -50 degrees.
                    role.Transform.Rotate(Vector3.UnitY, gesture.DeltaMove.X * -0.5f);
                    if (dressGuide is not null)
                    {
                        Destroy(dressGuide);
                        // Cleared so that later updates do not destroy the hint again.
                        dressGuide = null;
                    }
                }
                else if (m_MainCamera is { } camera)
                {
                    var p = camera.Transform.Position;
                    // Dragging up lowers the camera: at 60 frames a second a move of 30 gives 30 x
                    // -0.08 / 60 = -0.04.
                    p.Y += Time.DeltaTime * gesture.DeltaMove.Y * -0.08f;
                    camera.Transform.Position = p;
                    CheckCameraPosY();
                }
                break;
            case GesturePhase.Ended:
                isUGUITouched = false;
                break;
        }
    }

    /// <summary>Zoomed out the camera keeps its height; the closer it gets, the more it may rise or sink.</summary>
    public void CheckCameraPosY()
    {
        if (m_MainCamera is null) return;
        var p = m_MainCamera.Transform.Position;
        p.Y = ClampHeight(p, m_CameraFarPos, m_CameraNearPos, Drag_Min_Y, Drag_Max_Y);
        m_MainCamera.Transform.Position = p;
    }

    /// <summary>
    /// Returns the camera's height within limits that open as it nears her. With the default
    /// values, z 4.33 gives t = 0 and both limits 1.86, so the height is fixed; z 3.645 gives t =
    /// 0.5 and 1.53 to 1.905; z 2.96 gives t = 1 and the full 1.2 to 1.95.
    /// </summary>
    public static float ClampHeight(Vector3 camera, Vector3 far, Vector3 near, float minY, float maxY)
    {
        float t = (far.Z - camera.Z) / (far.Z - near.Z);
        float upper = maxY - (1 - t) * (maxY - far.Y);
        float lower = upper - t * (maxY - minY);
        // Beyond the far point t is negative and lower exceeds upper; Math.Clamp throws on such
        // bounds, so the smaller one is taken and the height becomes upper.
        return Math.Clamp(camera.Y, MathF.Min(lower, upper), upper);
    }

    public void OnScenePinch(PinchGesture gesture)
    {
        if (m_MainCamera is not { } camera) return;
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                isUGUITouched = TouchOnMenus(gesture);
                // Stops a camera move left over from a tab or item click, which would otherwise
                // compete with the zoom.
                if (!isUGUITouched) ZVAction.Stop(camera.SceneObject);
                break;
            case GesturePhase.Updated:
                if (isUGUITouched) return;
                // A pitch off its resting value is eased back during the zoom; the tolerance keeps
                // rounding noise from starting a tween.
                if (MathF.Abs(camera.Transform.EulerAngles.X - m_CameraOriginAngles.X) > 0.001f)
                    ZVAction.RotateToX(camera.SceneObject, m_CameraOriginAngles.X, 0.2f, EaseType.linear);
                var p = camera.Transform.LocalPosition - m_CameraMoveDir * gesture.Delta * Time.DeltaTime * 0.15f;
                // Limits each axis to the span between the two ends, given in either order. As
                // both ends have y 1.86 by default, a pinch also brings the height back to 1.86
                // after a vertical drag.
                p = Vector3.Clamp(p, Vector3.Min(m_CameraNearPos, m_CameraFarPos), Vector3.Max(m_CameraNearPos, m_CameraFarPos));
                camera.Transform.Position = p;
                CheckCameraPosY();
                break;
            case GesturePhase.Ended:
                isUGUITouched = false;
                break;
        }
    }

    public void OnItemBtnClick(ZuvoDressupItemButton item)
    {
        if (CurRole is { } role && GlobalData is GameGlobalData global)
            shapingRoleData?.SetSkinColor(new ZuvoRoleShapingTarget(role), global.roleInfos(GameRoleID.Zuvo).skincolor, true);
        string category = item.CategoryId;
        ResetCameraAndCharaceter(category);
        // A category without data gives a null pose, and the current animation goes on.
        PlayCharacterAnimation(dressupData.GetCategoryData(category)?.m_Animation);
        // An item without data counts as place 0, which is even.
        StarScore(item.ItemId, item.m_DressItemData?.order ?? 0);
        if (CurRole is { } dressed && GlobalData is GameGlobalData game) StartRoutine(game.AddCloth(dressed));
        // Every distinct item she ever tries counts towards the fashion achievements.
        Contest.GameCenterData.Instance.SetFashionDesignerAchievements(item.ItemId);
    }

    private void PlayCharacterAnimation(ZVAnimationData? pose)
    {
        // A pose that is already playing is not started again.
        if (pose is null || CurRole?.Animation is not { } animation || animation.CurrAnimData == pose) return;
        animation.Play(pose);
    }

    /// <summary>Each item pays once a visit: 35 coins, or 25 for an even place once the scene was completed.</summary>
    public void StarScore(string itemId, int order)
    {
        // The list belongs to this scene object, so a new one starts empty and items can pay
        // again.
        if (userItemList.Contains(itemId)) return;
        userItemList.Add(itemId);
        CoreLogger.LogNotice(nameof(GameDressupSceneManage), "new item tried: " + itemId);
        generateStarSingal?.Dispatch(3, CoinValue(order, recordStateModel?.GetInt(nameof(ZuvoSceneID.Dressup)) ?? 0));
    }

    /// <summary>
    /// Place 2 pays 35 before the first completion and 25 after it; place 3 pays 35 both times.
    /// </summary>
    public static int CoinValue(int order, int completions) => order % 2 == 0 && completions > 0 ? 25 : 35;

    public override void PlayEnd()
    {
        // Takes back what Start switched on.
        Input.MultiTouchEnabled = false;
        base.PlayEnd();
        if (Role is { } role)
        {
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalEulerAngles = Vector3.Zero;
        }
        ZuvoMainController.Instance?.popManager.CloseAllModals();
        if (Role is { } again) again.Transform.LocalScale = recordScale;
    }

    /// <summary>Loaded: the tutorial's dress-up step may start.</summary>
    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        FTUEHooks.ProcessFTUE();
    }

    public override void SceneComplete()
    {
        base.SceneComplete();
        // The tutorial moves on even without a record; only the count below depends on one.
        FTUEHooks.ToNextStep();
        if (recordStateModel is not { } record) return;
        // The first completion stores 1, and from then on StarScore sees a count above zero and
        // lowers the pay for even places.
        int times = record.GetInt(nameof(ZuvoSceneID.Dressup)) + 1;
        record.SetData(nameof(ZuvoSceneID.Dressup), times);
        CoreLogger.LogNotice(nameof(GameDressupSceneManage), $"dress-up completed {times} times");
    }
}
