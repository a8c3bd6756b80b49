/*
 * Builds the menu map's object tree in code and hands its parts to one GameMapUIController. Build
 * makes the root, the UI camera, the 3D stage and the canvas, then switches the root off while the
 * helpers create each group of widgets and store it in the controller's fields, and switches it on
 * once they are filled. Object names are part of the contract, since the tutorial hint finds its
 * targets by path. The animator controllers and sprites are loaded by name during the build, so
 * MapButtonAnimators.Register has to come first.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The menu map's layout: "SceneManager/UI/Camera_UI/Canvas_Map" with the anchors that hold the named buttons
/// (the tutorial finds them by these paths), the beauty sub-menu, the rank panel and the hand-and-mask overlay.
/// </summary>
public static class MenuMapScene
{
    /// <summary>
    /// Must match the names Build gives the nested objects; MapTutorialHint prefixes its two target
    /// paths with it, so renaming any level here or there breaks the hand's lookup.
    /// </summary>
    public const string CanvasPath = "SceneManager/UI/Camera_UI/Canvas_Map";
    private static readonly EngineColor Sky = new(1f, 0.9f, 0.95f);
    private static readonly EngineColor Ink = new(0.42f, 0.18f, 0.55f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new SceneObject("SceneManager");
        var ui = new SceneObject("UI");
        ui.Transform.SetParent(root.Transform, false);
        var cameraObj = new SceneObject("Camera_UI") { Tag = SceneScaffold.UICameraTag };
        cameraObj.Transform.SetParent(ui.Transform, false);
        // The gymnast's stage draws first, under the sky; the UI camera draws the buttons over it.
        var camera = cameraObj.AddComponent<Camera>();
        // Clearing only the depth keeps the picture the stage camera has already drawn; a colour
        // clear here would wipe out the gymnast.
        camera.ClearFlags = CameraClearFlags.Depth;
        Stage3D(root);
        var canvasObj = new SceneObject("Canvas_Map", rectTransform: true) { Tag = SceneScaffold.CanvasTag };
        canvasObj.Transform.SetParent(cameraObj.Transform, false);
        canvasObj.AddComponent<Canvas>();
        var canvas = canvasObj.RectTransform!;
        Backdrop(canvas);

        // The manager and the controller are added under an inactive root so that they do not
        // start with empty fields. Every helper that takes the controller has to run before the
        // root is switched on again.
        root.SetActive(false);
        var manager = root.AddComponent<GameMapManager>();
        var controller = ui.AddComponent<GameMapUIController>();
        manager.m_mapUIController = controller;

        // The helpers run from back to front: the sub-menu's mask has to come after the bottom
        // buttons it covers, and the hand overlay after everything it may dim or point at.
        var middle = Anchor("Anchor_Middle", canvas, new Vector2(0.5f, 0.5f));
        var top = Anchor("Anchor_Top", canvas, new Vector2(0.5f, 1f));
        Stage(middle, controller);
        TopPanel(top, controller);
        BottomButtons(middle, controller);
        SubMenu(middle, controller);
        TutorialPhone(middle, controller);
        HandOverlay(canvas, controller);
        root.SetActive(true);
        // Added after activation, when the buttons it points at exist; its Update does nothing
        // until the controller is set.
        root.AddComponent<MapTutorialHint>().controller = controller;
    }

    /// <summary>
    /// Makes a zero-sized point pinned to a fraction of the canvas, so children's offsets count
    /// from there whatever the canvas size. With (0.5, 1), a child at (620, -80) stands 620 right
    /// of the middle and 80 below the top edge.
    /// </summary>
    private static RectTransform Anchor(string name, RectTransform canvas, Vector2 anchor)
    {
        var rt = UiKit.Box(name, canvas, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>The camera that sees the gymnast standing at the origin, her light, and the round pink stage she stands on.</summary>
    private static void Stage3D(SceneObject root)
    {
        var stage = new SceneObject("Stage3D");
        stage.Transform.SetParent(root.Transform, false);
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(stage.Transform, false);
        var camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.FieldOfView = 30f;
        // Puts this camera before the UI camera, whose depth Build leaves at its default.
        camera.Depth = -1;
        camera.Transform.LocalPosition = CameraPosition;
        camera.Transform.LocalEulerAngles = CameraEuler;
        var light = new SceneObject("Sun");
        light.Transform.SetParent(stage.Transform, false);
        var sun = light.AddComponent<Light>();
        // The light travels down and towards negative z, away from the camera at z 4.6, so it
        // falls on the side of her that the camera sees.
        sun.Transform.Forward = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -0.75f));
        sun.Intensity = 0.95f;
        var floor = new SceneObject("Floor");
        floor.Transform.SetParent(stage.Transform, false);
        // Slightly below zero, so the floor does not share a plane with the soles of her feet at
        // the origin and flicker against them.
        floor.Transform.LocalPosition = new Vector3(0, -0.002f, 0);
        floor.Transform.LocalScale = new Vector3(4f, 1f, 2f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Plane();
        renderer.SharedMaterial = new Material(Shader.Lit) { Color = new EngineColor(0.78f, 0.9f, 1f) };
        var spot = new SceneObject("CharacterSpot");
        spot.Transform.SetParent(stage.Transform, false);
        spot.Transform.LocalScale = new Vector3(0.6f, 0.004f, 0.6f);
        var disc = spot.AddComponent<MeshRenderer>();
        disc.SharedMesh = PrimitiveMeshes.Cylinder();
        disc.SharedMaterial = new Material(Shader.Lit) { Color = new EngineColor(1f, 0.75f, 0.86f) };
    }

    /// <summary>Where the map's camera looks at her from: the whole gymnast in the middle, the buttons below her feet.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0.8f, 4.6f);
    /// <summary>
    /// The half turn faces the camera from z 4.6 back to the origin. The 4 degrees of downward tilt
    /// lower the line of sight by about 0.32 over that distance, so it passes roughly 0.48 above
    /// the floor and leaves room under her feet.
    /// </summary>
    public static readonly Vector3 CameraEuler = new(4f, 180f, 0f);

    private static void Backdrop(RectTransform canvas)
    {
        for (int i = 0; i < 7; i++)
        {
            // Spaces the clouds 280 apart from -840 to 840 and lifts every odd one by 50: cloud 0
            // stands at (-840, 400), cloud 3 at (0, 450).
            var cloud = UiKit.Box("Cloud" + i, canvas, new Vector2(-840 + i * 280, 400 + (i % 2) * 50), new Vector2(200, 76));
            UiKit.RoundedImage(cloud, EngineColor.White.WithAlpha(0.85f), 38).RaycastTarget = false;
        }
    }

    private static void Stage(RectTransform middle, GameMapUIController controller)
    {
        var name = UiKit.Box("RoleName", middle, new Vector2(0, -290), new Vector2(600, 80));
        controller.m_roleName = UiKit.Label(name, "", 54, Ink, bold: true);
    }

    /// <summary>
    /// The key serves both as the object's name, which paths look up, and as the ButtonKey that
    /// identifies the tap, so changing one for a new caller usually means checking the other.
    /// </summary>
    private static RectTransform KeyButton(string key, Transform parent, Vector2 centre, Vector2 size, EngineColor face, string caption, int fontSize)
    {
        var rt = Face(key, parent, centre, size, face, caption, fontSize);
        rt.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = key;
        return rt;
    }

    /// <summary>
    /// Draws the look without any button component, for callers that add their own kind. The corner
    /// radius is half the height, which gives rounded ends: 75 for a 150-high button, and a full
    /// circle when width equals height.
    /// </summary>
    private static RectTransform Face(string key, Transform parent, Vector2 centre, Vector2 size, EngineColor face, string caption, int fontSize)
    {
        var rt = UiKit.Box(key, parent, centre, size);
        UiKit.RoundedImage(rt, face, (int)(size.Y / 2));
        if (caption.Length > 0) UiKit.Label(UiKit.Fill("Caption", rt), caption, fontSize, EngineColor.White, bold: true);
        return rt;
    }

    private static void TopPanel(RectTransform top, GameMapUIController controller)
    {
        var flag = UiKit.Box("Country", top, new Vector2(-820, -80), new Vector2(120, 80));
        controller.m_country = flag.SceneObject.AddComponent<Image>();
        var unknown = UiKit.Box("CountryUnknown", top, new Vector2(-820, -80), new Vector2(120, 80));
        UiKit.RoundedImage(unknown, new EngineColor(0.8f, 0.78f, 0.86f), 16);
        UiKit.Label(UiKit.Fill("Mark", unknown), "?", 56, EngineColor.White, bold: true);
        controller.m_unknown = unknown.SceneObject;

        // The caption is empty because the title and the number get separate labels side by side,
        // and only the number is handed to the rank panel to fill.
        var rank = KeyButton(GameMapDefine.RANK_BUTTON_NAME, top, new Vector2(620, -80), new Vector2(300, 110), new EngineColor(0.98f, 0.62f, 0.25f), "", 40);
        UiKit.Label(UiKit.Box("Title", rank, new Vector2(-70, 0), new Vector2(140, 80)), GameLocalization.Get("txt_map_rank"), 36, EngineColor.White, bold: true);
        var panel = rank.SceneObject.AddComponent<GameMapUIRank>();
        panel.m_rank = UiKit.Label(UiKit.Box("Value", rank, new Vector2(60, 0), new Vector2(140, 90)), "", 54, EngineColor.White, bold: true);
        var arrow = UiKit.Box("Arrow", rank, new Vector2(130, 0), new Vector2(46, 56));
        var arrowImage = arrow.SceneObject.AddComponent<Image>();
        arrowImage.Sprite = ResourceManager.Load<Sprite>("Texture/guide_arrow");
        // It bobs up and down beside the number while the place counts towards a better one.
        var bob = arrow.SceneObject.AddComponent<ZuvoTweenPosition>();
        // The range starts from where the arrow already stands, so moving the arrow's box moves
        // the bob with it.
        bob.positionRange = new Util.Values.ZuvoVector3Range(arrow.LocalPosition, arrow.LocalPosition + new Vector3(0, 14, 0));
        bob.tweenTime = 0.25f;
        bob.Enabled = false;
        panel.m_arrowTween = bob;
        controller.m_uiRank = panel;

        KeyButton(GameMapDefine.PROFILE_BUTTON_NAME, top, new Vector2(-640, -80), new Vector2(200, 100), new EngineColor(0.65f, 0.45f, 0.9f), GameLocalization.Get("txt_map_me"), 44);
        KeyButton(GameMapDefine.REPLAY_BUTTON_NAME, top, new Vector2(860, -80), new Vector2(120, 100), new EngineColor(0.35f, 0.6f, 0.95f), "\u25b6", 50);
        var medal = KeyButton(GameMapDefine.MEDAL_BUTTON_NAME, top, new Vector2(400, -80), new Vector2(120, 100), new EngineColor(1f, 0.78f, 0.2f), "\u2605", 56);
        var tip = UiKit.Box("AchievementTip", medal, new Vector2(45, 40), new Vector2(50, 50));
        UiKit.RoundedImage(tip, new EngineColor(1f, 0.3f, 0.35f), 25);
        UiKit.Label(UiKit.Fill("Count", tip), "1", 30, EngineColor.White, bold: true);
        controller.m_AchievementTip = tip.SceneObject;
        controller.m_achievementHandTips = Hand("AchievementHandTips", top, new Vector2(400, -100)).SceneObject;
    }

    /// <summary>A pointing hand whose fingertip rests on the point; hidden, and letting touches through to what it points at.</summary>
    private static RectTransform Hand(string name, RectTransform parent, Vector2 point, bool pointsDown = false)
    {
        var hand = UiKit.Box(name, parent, point, new Vector2(150, 150));
        // The fingertip, near the top of the art, rests on the target. A hand pointing down from above (the art turned
        // over) never hides the words under a button or on it.
        var art = UiKit.Box("Art", hand, pointsDown ? new Vector2(-6, 66) : new Vector2(8, -62), new Vector2(150, 150));
        // Turning the art over also moves the fingertip to the opposite side of its centre, hence
        // the other offset. If (8, -62) puts the upright tip on the point, the tip lies at (-8,
        // 62) in the art; turned, that is (8, -62), and adding (-6, 66) leaves it at (2, 4), just
        // above the point.
        if (pointsDown) art.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var image = art.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>("Texture/guide_hand");
        image.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        return hand;
    }

    private static void BottomButtons(RectTransform middle, GameMapUIController controller)
    {
        var size = new Vector2(330, 150);
        // Uses Face and not KeyButton, because GameMapContestButton is itself the button component
        // and takes the key; KeyButton would put a second one on the same object.
        var contest = Face(GameMapDefine.GAME_MAP_CONTEST, middle, new Vector2(-600, -430), size, new EngineColor(1f, 0.44f, 0.65f), GameLocalization.Get("txt_map_contest"), 46);
        var contestButton = contest.SceneObject.AddComponent<GameMapContestButton>();
        contestButton.ButtonKey = GameMapDefine.GAME_MAP_CONTEST;
        // The root is still inactive at this point, so the search has to include inactive objects
        // or it would find no caption. The caption then moves up to make room for the star bar.
        var caption = contest.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.RectTransform!.AnchoredPosition = new Vector2(0, 25);
        var sliderBox = UiKit.Box("Slider", contest, new Vector2(0, -38), new Vector2(230, 26));
        UiKit.RoundedImage(sliderBox, new EngineColor(0.55f, 0.2f, 0.4f, 0.5f), 13).RaycastTarget = false;
        var fill = UiKit.Box("Fill", sliderBox, Vector2.Zero, new Vector2(230, 26));
        UiKit.RoundedImage(fill, new EngineColor(1f, 0.85f, 0.3f), 13).RaycastTarget = false;
        // Both anchors sit on the left edge and the extra size is zero, so the fill starts with no
        // width and the full height of the track; the slider widens it from there.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        fill.SizeDelta = Vector2.Zero;
        var slider = sliderBox.SceneObject.AddComponent<Slider>();
        // The slider only displays progress, so the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = fill;
        contestButton.m_slider = slider;
        contestButton.m_label = UiKit.Label(UiKit.Box("Stars", sliderBox, Vector2.Zero, new Vector2(120, 40)), "", 28, Ink, bold: true);
        controller.m_contestButton = contestButton;

        KeyButton(GameMapDefine.GAME_MAP_HEALTH, middle, new Vector2(-200, -430), size, new EngineColor(0.4f, 0.75f, 0.45f), GameLocalization.Get("txt_map_health"), 50);
        KeyButton(GameMapDefine.GAME_MAP_GYM, middle, new Vector2(200, -430), size, new EngineColor(0.35f, 0.6f, 0.95f), GameLocalization.Get("txt_map_gym"), 54);
        var beauty = KeyButton(GameMapDefine.GAME_MAP_BEAUTYSPA, middle, new Vector2(600, -430), size, new EngineColor(0.65f, 0.45f, 0.9f), GameLocalization.Get("txt_map_beautyspa"), 42);
        // The bounce clip scales the object its Animator sits on, so the component goes on the
        // button itself, and its caption scales along.
        controller.m_animator = beauty.SceneObject.AddComponent<Animator>();
        controller.m_animator.Controller = Resources.Load<RuntimeAnimatorController>(MapButtonAnimators.ButtonController);
    }

    /// <summary>
    /// Where the sub-menu's buttons stand, from the middle of the screen: two rows of three on the right, far enough
    /// apart that each label under its button stays clear of the next button, and clear of her and her name.
    /// </summary>
    public static Vector2 ChildButtonAt(int index) => new(300 + index % 3 * 220, index < 3 ? 110 : -160);

    private static void SubMenu(RectTransform middle, GameMapUIController controller)
    {
        // Covers the whole 1920 by 1080 layout and carries the close key, so a tap beside the
        // sub-menu's buttons folds it, and the buttons beneath get no taps meanwhile. MapTapGate
        // does not list that key among the opening ones, so it is taken even while the map is
        // busy.
        var mask = UiKit.Box("ButtonsMask", middle, Vector2.Zero, new Vector2(1920, 1080));
        mask.SceneObject.AddComponent<Image>().Color = new EngineColor(0.1f, 0.05f, 0.15f, 0.45f);
        mask.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = GameMapDefine.GAME_MAP_CLOSE;
        controller.m_buttonsMask = mask.SceneObject;

        // A soft halo behind the arc of sub-menu buttons; it grows in when the sub-menu opens.
        var halo = UiKit.Box("ButtonsHalo", middle, new Vector2(600, -330), new Vector2(1300, 1300));
        UiKit.RoundedImage(halo, new EngineColor(1f, 0.92f, 0.97f, 0.55f), 650).RaycastTarget = false;
        // Zero is the scale at which ShowButtons begins and HideButtons ends. The halo is hidden
        // by scale alone and stays active, unlike the mask and the buttons.
        halo.LocalScale = Vector3.Zero;
        controller.m_bgButtonAnimator = halo.SceneObject.AddComponent<Animator>();
        controller.m_bgButtonAnimator.Controller = Resources.Load<RuntimeAnimatorController>(MapButtonAnimators.HaloController);

        var parent = UiKit.Box("ChildButtons", middle, Vector2.Zero, Vector2.Zero);
        controller.m_childButtonParent = parent.SceneObject;
        // Labels and scenes are read by the same index, which also picks the place on the grid, so
        // reorder both together. The scene names become object names: MapTutorialHint's outfit
        // path ends in "Dressup".
        var labels = new[] { "txt_map_outfit", "txt_map_hair", "txt_scene_Makeup", "txt_scene_Spa", "txt_map_nails", "txt_map_interview" };
        var scenes = new[] { "Dressup", "HairSalon", "Makeup", "Spa", "NailSalon", "CoverShoot" };
        for (int i = 0; i < 6; i++)
        {
            // The index fills three columns, then the second row: button 0 goes to (300, 110),
            // button 2 to (740, 110) and button 4 to (520, -160).
            var rt = UiKit.Box(scenes[i], parent, ChildButtonAt(i), new Vector2(200, 200));
            var bg = rt.SceneObject.AddComponent<Image>();
            var iconRt = UiKit.Box("Icon", rt, new Vector2(0, 12), new Vector2(130, 130));
            var icon = iconRt.SceneObject.AddComponent<Image>();
            icon.RaycastTarget = false;
            // Under the button, not over its lower edge.
            var nameRt = UiKit.Box("Name", rt, new Vector2(0, -122), new Vector2(220, 50));
            UiKit.Label(nameRt, GameLocalization.Get(labels[i]), 36, Ink, bold: true);
            var lockBg = UiKit.Box("LockBg", rt, Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Image>();
            lockBg.RaycastTarget = false;
            lockBg.SceneObject.SetActive(false);
            var b = rt.SceneObject.AddComponent<GameMapChildButton>();
            b.m_bg = bg;
            b.m_icon = icon;
            b.m_bg1 = lockBg;
            // The list keeps the arrays' order, so an index into it means the same activity as an
            // index into scenes.
            controller.m_childButton.Add(b);
        }
        // A child of the buttons' parent, so it appears and disappears with them; it shares the
        // mask's key and therefore acts the same.
        KeyButton(GameMapDefine.GAME_MAP_CLOSE, parent, new Vector2(880, 300), new Vector2(110, 110), UiKit.CloseFace, "\u00d7", 70);
        parent.SceneObject.SetActive(false);
        mask.SceneObject.SetActive(false);
    }

    /// <summary>The phone that rings when the coach calls during the tutorial; hidden until then.</summary>
    private static void TutorialPhone(RectTransform middle, GameMapUIController controller)
    {
        var phone = KeyButton(GameMapDefine.PHONE_BUTTON, middle, new Vector2(-560, 60), new Vector2(170, 170), new EngineColor(0.3f, 0.8f, 0.45f), "\u260e", 96);
        // KeyButton named the object after the key; only the name changes here, so paths need
        // "Phone" while taps still carry the PHONE_BUTTON key.
        phone.SceneObject.Name = "Phone";
        controller.m_phone = phone;
        phone.SceneObject.SetActive(false);
    }

    private static void HandOverlay(RectTransform canvas, GameMapUIController controller)
    {
        var maskRt = UiKit.Fill("TutorialMask", canvas);
        var mask = maskRt.SceneObject.AddComponent<Image>();
        mask.Color = new EngineColor(0, 0, 0, 164f / 255f);
        mask.Material = new Material(UiHole.ShaderName);
        // The image's rectangle would catch touches inside the hole as well, so the mask only
        // darkens, and the four blockers catch touches around the hole instead.
        mask.RaycastTarget = false;
        controller.m_mask = mask;
        RectTransform Blocker(string name, Vector2 size)
        {
            var b = UiKit.Box(name, maskRt, Vector2.Zero, size);
            // Invisible through its zero alpha, yet still a raycast target, which is what makes it
            // swallow touches.
            b.SceneObject.AddComponent<Image>().Color = new EngineColor(0, 0, 0, 0);
            return b;
        }
        // The side blockers are larger than the 1920 by 1080 layout, so each can cover everything
        // on its side of the hole. All four start at the centre, where they would cover a target
        // too, so they need placing before the mask is shown.
        controller.m_leftRect = Blocker("Left", new Vector2(2400, 2400));
        controller.m_rightRect = Blocker("Right", new Vector2(2400, 2400));
        controller.m_topRect = Blocker("Top", new Vector2(200, 2400));
        controller.m_bottomRect = Blocker("Bottom", new Vector2(200, 2400));
        maskRt.SceneObject.SetActive(false);

        // Parented to the canvas and not to the mask, so the hand can point at a button without
        // the screen being dimmed or blocked.
        controller.m_handTips = Hand("HandTips", canvas, Vector2.Zero, pointsDown: true);
    }
}
