using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// Builds the nail salon: the main camera over her raised left hand (placed once her hand is posed, see
/// <see cref="PlaceAnchors"/>), the category bar on the left, the item list on the right, the gold bar, the back and
/// next buttons.
/// </summary>
public static class NailScene
{
    public static readonly EngineColor Backdrop = new(1f, 0.9f, 0.95f);
    public static readonly Vector3 CameraPosition = new(-0.03f, 0.035f, 0.36f);
    public static readonly Vector3 LookAt = new(-0.03f, 0.04f, 0f);
    public const float FieldOfView = 40f;

    public const string PhotoKey = "photoC";

    public static void Build(Scene scene)
    {
        NailPhotoPopup.Register();
        NailSparkle.Register();
        NailSceneArt.RegisterTemplates();
        NailGuideControl.RegisterTemplate();
        var canvas = SceneScaffold.BuildSeeThrough(scene.Name, Backdrop, out _);
        var camera = SalonStage.Camera(Backdrop, FieldOfView, 0.01f, CameraPosition, LookAt);
        SceneScaffold.Sun(new Vector3(-0.25f, -0.3f, -0.9f), 0.9f);

        var stage = new SceneObject("NailStage");

        var ui = UiKit.Fill("NailUI", canvas);
        var bar = UiKit.Box("bg_Category", ui, new Vector2(-835, -40), new Vector2(210, 880));
        UiKit.RoundedImage(bar, new EngineColor(1f, 1f, 1f, 0.7f), 60);
        var panel = UiKit.Box("bg_Items", ui, new Vector2(700, -40), new Vector2(NailUIControl.Step * NailUIControl.Columns + 30, 880));
        UiKit.RoundedImage(panel, new EngineColor(1f, 1f, 1f, 0.7f), 50);
        var list = Styling.StylingMenuKit.ScrollColumn(panel, "ItemScroll", Vector2.Zero, panel.SizeDelta, new Vector2(NailUIControl.Cell, NailUIControl.Cell), NailUIControl.Columns);
        var grid = list.m_GridGroup ??= list.SceneObject.GetComponentInChildren<GridLayoutGroup>(includeInactive: true);
        if (grid is not null)
        {
            grid.Spacing = new Vector2(NailUIControl.Step - NailUIControl.Cell, NailUIControl.Step - NailUIControl.Cell);
            grid.Padding = new Gymnast.Engine.UI.RectOffset(0, 0, NailUIControl.ListPadding, NailUIControl.ListPadding);
        }
        // Items pulled out of the list are carried over the whole screen, above the list's mask.
        var dragRoot = UiKit.Fill("DragRoot", canvas);
        list.m_DragRootObj = dragRoot.SceneObject;
        list.Enable_Stay_Outside = false;
        list.Enable_Insert_Action = false;

        ActivityRewardKit.AddTo(canvas, coinsButton: false);
        SceneScaffold.CaptionButton(canvas, "NailBtnBack", new Vector2(860, 470), new Vector2(120, 120), UiKit.CloseFace, 60, "<", 60).ButtonID = ZuvoUIButtonID.Common_Back;
        var photo = UiKit.Box("NailBtnPhoto", canvas, new Vector2(720, 470), new Vector2(120, 120));
        UiKit.RoundedImage(photo, new EngineColor(0.45f, 0.75f, 1f), 60);
        NailSceneArt.CameraIcon(photo);
        photo.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = PhotoKey;
        var next = SceneScaffold.CompleteButton(canvas, new Vector2(-560, -440), new Vector2(280, 150), "Next", 64);

        var state = UiKit.Box("NailStateButton", canvas, new Vector2(580, 470), new Vector2(120, 120));
        UiKit.RoundedImage(state, new EngineColor(1f, 0.6f, 0.3f), 60);
        var stateButton = state.SceneObject.AddComponent<NailStateButton>();
        stateButton.m_SpiteFinger = NailSceneArt.MagnifierIcon(state);
        stateButton.m_SpiteHand = NailSceneArt.HandIcon(state);
        var guideRoot = UiKit.Fill("NailGuide", canvas);
        var guide = guideRoot.SceneObject.AddComponent<NailGuideControl>();
        guide.m_GuideManager = ZVGuideManager.Create(guideRoot);
        var blocker = UiKit.Fill("UICollider", canvas);
        blocker.SceneObject.AddComponent<Image>().Color = EngineColor.Clear;
        blocker.SceneObject.SetActive(false);

        var managerObject = new SceneObject("NailSceneManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<NailSceneManager>();
        var control = managerObject.AddComponent<NailUIControl>();
        control.m_CategoryGrid = bar;
        control.m_ItemScroll = list;
        control.m_ItemGrid = grid?.SceneObject.RectTransform;
        var view = managerObject.AddComponent<NailViewControl>();
        view.m_Camera = camera;
        view.m_StateButton = stateButton;
        view.m_GuideControl = guide;
        view.m_UICollider = blocker.SceneObject;
        Anchors(stage.Transform, view);
        // Where the first visit's moving hand starts when the list is empty, and where it ends, on the hand.
        view.m_firstEnterFrom = UiKit.Box("m_firstEnterFrom", canvas, new Vector2(700, 300), Vector2.Zero);
        view.m_firstEnterTo = UiKit.Box("m_firstEnterTo", canvas, new Vector2(-100, 100), Vector2.Zero);
        control.m_View = view;
        control.m_GuideControl = guide;
        manager.m_UIControl = control;
        manager.nextButton = next;
        managerObject.SetActive(true);
    }

    /// <summary>The camera's places, put in the right spots by <see cref="PlaceAnchors"/> once her hand is posed.</summary>
    private static void Anchors(Transform parent, NailViewControl view)
    {
        Transform Anchor(string name)
        {
            var anchor = new SceneObject(name).Transform;
            anchor.SetParent(parent, false);
            anchor.Position = CameraPosition;
            anchor.LookAt(LookAt);
            return anchor;
        }
        view.m_CameraNear = Anchor("m_CameraNear");
        view.m_CameraWork = Anchor("m_CameraWork");
        view.m_CameraFar = Anchor("m_CameraFar");
        for (int f = 1; f <= ZVNailControl.FingerCount; f++) view.m_FingerNearTrans[f - 1] = Anchor("m_FingerNearTrans" + f);
    }

    /// <summary>The layer her head, body and hair are moved to in the salon, which its camera does not draw.</summary>
    public const int OutOfViewLayer = 29;

    private static readonly ZuvoRoleRendererID[] HiddenParts =
        [ZuvoRoleRendererID.Body, ZuvoRoleRendererID.Head, ZuvoRoleRendererID.Eyelash, ZuvoRoleRendererID.EyeBall, ZuvoRoleRendererID.EyeBrow, ZuvoRoleRendererID.EyeLine];

    /// <summary>
    /// The salon films only her raised hand and forearm. Her head stands just behind the hand, where it would fill a
    /// third of the view, and her shoulder and chest would show in a corner below it, so her head, body and hair go to
    /// a layer the camera (and the photo taken through it) leaves out.
    /// </summary>
    public static void KeepAllButHerHandOutOfView(Camera camera, ZuvoRoleEntity role)
    {
        camera.CullingMask &= ~(1 << OutOfViewLayer);
        foreach (var part in HiddenParts)
            if (role.Body?.GetRenderer(part) is { } renderer) renderer.SceneObject.Layer = OutOfViewLayer;
        if (role.Dress is not { } dress) return;
        foreach (var hair in dress.GetDressItemsByCategory("hair"))
            foreach (var renderer in hair.ItemRenderers ?? []) renderer.SceneObject.Layer = OutOfViewLayer;
    }

    /// <summary>How far the camera stands from the back of her hand: whole hand, working view, bracelet view, one finger.</summary>
    public const float NearDistance = 0.22f, WorkDistance = 0.18f, FarDistance = 0.3f, FingerDistance = 0.06f;

    /// <summary>How far left of the screen's middle the hand shows (clear of the item list), as a share of the camera's distance.</summary>
    public const float SideShift = 0.135f;

    /// <summary>
    /// Sets the camera's places round her posed hand: each faces the back of the hand, fingers up, the hand a little
    /// left of the middle; the bracelet view stands further off and lower, each finger's close-up just over its nail,
    /// turned most of the way to face it.
    /// </summary>
    public static void PlaceAnchors(NailViewControl view, ZVNailControl nails)
    {
        var tips = nails.m_NailTrans.OfType<Transform>().ToList();
        if (tips.Count == 0) return;
        var middle = nails.m_NailTrans[2] ?? tips[0];
        var tipCentre = tips.Aggregate(Vector3.Zero, (sum, t) => sum + t.Position) / tips.Count;
        var wrist = nails.m_AccessoryTransform?.Position ?? tipCentre - Vector3.UnitY * 0.07f;
        var up = Vector3.Normalize(middle.Position - wrist);
        var back = tips.Aggregate(Vector3.Zero, (sum, t) => sum + Vector3.Transform(-Vector3.UnitZ, t.Rotation));
        back = Vector3.Normalize(back - up * Vector3.Dot(back, up));
        void Place(Transform? anchor, Vector3 at, float distance, Vector3? facing = null)
        {
            if (anchor is null) return;
            anchor.Position = at + (facing ?? back) * distance;
            anchor.LookAt(at, up);
            anchor.Position += anchor.Right * (distance * SideShift);
        }
        var hand = Vector3.Lerp(wrist, tipCentre, 0.62f);
        Place(view.m_CameraNear, hand, NearDistance);
        Place(view.m_CameraWork, Vector3.Lerp(wrist, tipCentre, 0.7f), WorkDistance);
        Place(view.m_CameraFar, Vector3.Lerp(wrist, tipCentre, 0.3f), FarDistance);
        // A close-up turns most of the way to its own nail: the thumb's faces half sideways.
        for (int f = 1; f <= ZVNailControl.FingerCount; f++)
            if (nails.m_NailTrans[f - 1] is { } nail)
                Place(view.m_FingerNearTrans[f - 1], nail.Position, FingerDistance, Vector3.Normalize(Vector3.Lerp(back, Vector3.Transform(-Vector3.UnitZ, nail.Rotation), 0.7f)));
    }
}
