/*
 * Assembles the dress-up scene in code and hands the finished parts to the components that run it.
 * Build registers the templates, lays out canvas, camera, room and menus, and last wires
 * ZuvoDressupUIControl and GameDressupSceneManage on one object. The private Build methods are
 * template factories, called when a tab, an item or the turn hint is instantiated by its path. The
 * room and the hint take their place from GameDressupSceneManage.CharacterPosition, so moving her
 * there moves them too, except for the wall and the floor's x and z.
 */
using System.Numerics;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>
/// Builds the dress-up room: a pastel stage with the gymnast under a camera at her front, the tab column and item
/// grid on the right, the gold bar, back and complete buttons; and registers the tab and item templates.
/// </summary>
public static class DressupScene
{
    public static readonly EngineColor Backdrop = new(1f, 0.9f, 0.95f);
    /// <summary>
    /// The yaw of 180 makes the camera look towards negative z: by default it stands at z 4.33, she
    /// at 1.4 and the wall behind her at -1.2.
    /// </summary>
    public static readonly Vector3 CameraEuler = new(10f, 180f, 0f);
    public static readonly Vector2 TabsCentre = new(860, -20);
    public static readonly Vector2 TabsSize = new(180, 860);
    public static readonly Vector2 ItemsCentre = new(620, -20);
    public static readonly Vector2 ItemsSize = new(340, 860);
    public static readonly Vector2 TabCell = new(124, 124);
    private static readonly EngineColor MenuFace = new(1f, 1f, 1f, 0.78f);
    private static readonly EngineColor ItemFace = new(1f, 0.97f, 1f);
    private static readonly EngineColor WornMark = new(0.35f, 0.8f, 0.45f);

    /// <summary>
    /// Must run before anything asks for these paths, which is why Build calls it first. Both item
    /// paths share one builder, so a change to BuildItem shows under either name.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(ZuvoDressupCategoryButton.TemplatePath, BuildTab);
        Resources.RegisterTemplate(ZuvoDressupData.ItemTemplate, BuildItem);
        Resources.RegisterTemplate(ZuvoDressupData.ItemNormalTemplate, BuildItem);
        Resources.RegisterTemplate(GameDressupSceneManage.RotateArrowTemplate, BuildRotateArrow);
    }

    public static void Build(Scene scene)
    {
        Register();
        var canvas = SceneScaffold.BuildOverStage(scene.Name, Backdrop);
        // The zero position is provisional: GameDressupSceneManage.initCharacter puts Camera.Main
        // at m_CameraFarPos but keeps its angles, so CameraEuler decides the resting view.
        SceneScaffold.StageCamera(Backdrop, Vector3.Zero, CameraEuler);
        Room();

        var menus = UiKit.Box("DressupMenus", canvas, new Vector2(740, -20), new Vector2(440, 900));
        UiKit.RoundedImage(menus, MenuFace, 60);
        // Both columns go under the panel's parent, not into the panel, so their centres are in
        // the same coordinates as the panel's own. They are created after it so that they lie on
        // top.
        var tabs = StylingMenuKit.ScrollColumn(menus.Parent!, "CategoryScroll", TabsCentre, TabsSize, TabCell, 1);
        var items = StylingMenuKit.ScrollColumn(menus.Parent!, "ItemScroll", ItemsCentre, ItemsSize, new Vector2(150, 150), 2);
        // The back button keeps the top left corner every scene has it in; the bar moves right of it, coin in sight.
        ActivityRewardKit.BesideBackButton(ActivityRewardKit.AddTo(canvas, coinsButton: false));

        var back = SceneScaffold.BackButton(canvas);
        var next = SceneScaffold.CompleteButton(canvas, new Vector2(-760, -400), new Vector2(280, 150), ZuvoLocalization.Get("txt_next"), 64);

        var managerObject = new SceneObject("DressupSceneManager");
        // The object stays inactive while its components are added and their fields filled;
        // activating it comes last, so whatever activation starts finds the references in place.
        managerObject.SetActive(false);
        // It sits on the manager's own object because initCharacter looks for it there, and would
        // otherwise add a new one that lacks these two scroll areas.
        var menu = managerObject.AddComponent<ZuvoDressupUIControl>();
        menu.m_CategoryScroll = tabs;
        menu.m_ItemScroll = items;
        var manager = managerObject.AddComponent<GameDressupSceneManage>();
        manager.BackSceneID = ZuvoSceneID.Map;
        manager.nextButton = next;
        // The panel doubles as the touch boundary: drags and pinches that start on it are left to
        // the menus.
        manager.m_UICollider = menus;
        // Handed over so that initUI can hide the back button early in the story.
        manager.m_BackButtonImage = back.SceneObject.GetComponent<Image>();
        managerObject.SetActive(true);
    }

    private static void Room()
    {
        // A round rug for her to stand on and a pale wall behind her.
        var feet = GameDressupSceneManage.CharacterPosition;
        // Heights hang on her feet at y 0.67: the rug is centred at 0.665 and the floor at 0.66,
        // which keeps the rug above the floor.
        SceneScaffold.Solid("Rug", PrimitiveMeshes.Cylinder(), new Vector3(feet.X, feet.Y - 0.005f, feet.Z), new Vector3(0.9f, 0.01f, 0.9f), new EngineColor(1f, 0.62f, 0.78f));
        SceneScaffold.Solid("Floor", PrimitiveMeshes.Plane(), new Vector3(0, feet.Y - 0.01f, 0), Vector3.One, new EngineColor(0.98f, 0.86f, 0.7f));
        SceneScaffold.Solid("Wall", PrimitiveMeshes.Cube(), new Vector3(0, 2f, -1.2f), new Vector3(8f, 4f, 0.05f), new EngineColor(0.8f, 0.88f, 1f));
    }

    private static SceneObject BuildTab()
    {
        var root = UiKit.Box("Dressup_Category", null, Vector2.Zero, TabCell);
        var obj = root.SceneObject;
        // Inactive until the button component has its images and badge, for the same reason as the
        // manager object in Build.
        obj.SetActive(false);
        var (bg, icon) = StylingMenuKit.TabFace(root);
        var tip = UiKit.Box("RewardTip", root, new Vector2(46, 46), new Vector2(46, 46));
        // The badge lies over a corner of the tab, so it must not catch touches meant for the tab.
        UiKit.RoundedImage(tip, new EngineColor(1f, 0.3f, 0.35f), 25).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Count", tip), "0", 30, EngineColor.White, bold: true);
        // Hidden until InitTipStatus finds unread rewards for the suit tab.
        tip.SceneObject.SetActive(false);
        var lockObj = UiKit.Box("LockState", root, Vector2.Zero, Vector2.Zero).SceneObject;
        // InitLockState later finds this control among the tab's children; without it the tab
        // would count as open.
        lockObj.AddComponent<GameButtonStateControl>();
        var button = obj.AddComponent<ZuvoDressupCategoryButton>();
        button.m_CategoryBG = bg;
        button.m_CategoryIcon = icon;
        button.m_RewardTip = tip.SceneObject;
        obj.SetActive(true);
        return obj;
    }

    private static SceneObject BuildItem()
    {
        var root = UiKit.Box("Dressup_Item", null, Vector2.Zero, new Vector2(150, 150));
        var obj = root.SceneObject;
        obj.SetActive(false);
        UiKit.RoundedImage(root, ItemFace, 30);
        var icon = UiKit.Box("Icon", root, Vector2.Zero, new Vector2(130, 130)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var worn = UiKit.Box("Select", root, new Vector2(50, -50), new Vector2(46, 46));
        var wornImage = UiKit.RoundedImage(worn, WornMark, 23);
        wornImage.RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Tick", worn), "\u2713", 34, EngineColor.White, bold: true);
        // The tick, the padlock and the glow all start hidden, and the item button gets a
        // reference to each.
        worn.SceneObject.SetActive(false);
        var padlock = UiKit.Box("AchievementLock", root, Vector2.Zero, new Vector2(150, 150));
        // The veil covers the whole 150 x 150 cell, so with raycasts on it would swallow the taps
        // meant for the item below.
        UiKit.RoundedImage(padlock, new EngineColor(0.35f, 0.25f, 0.45f, 0.55f), 30).RaycastTarget = false;
        UiKit.Glyph(UiKit.Box("Trophy", padlock, Vector2.Zero, new Vector2(120, 120)), "\u2605", 80, new EngineColor(1f, 0.85f, 0.3f));
        padlock.SceneObject.SetActive(false);
        var glow = UiKit.Box("RewardEffect", root, new Vector2(-50, 50), new Vector2(40, 40));
        UiKit.RoundedImage(glow, new EngineColor(1f, 0.85f, 0.2f), 20).RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        var lockObj = UiKit.Box("LockState", root, Vector2.Zero, Vector2.Zero).SceneObject;
        lockObj.AddComponent<GameButtonStateControl>();
        var button = obj.AddComponent<ZuvoDressupItemButton>();
        button.m_Icon = icon;
        button.m_Select = wornImage;
        button.m_AchievementLock = padlock.SceneObject;
        button.m_RewardEffect = glow.SceneObject;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>The "turn me" hint: two golden arcs of dots with arrow tips around her feet, gone at her first turn.</summary>
    private static SceneObject BuildRotateArrow()
    {
        var hint = new SceneObject("character_rotate_arrow");
        var feet = GameDressupSceneManage.CharacterPosition;
        hint.Transform.LocalPosition = new Vector3(feet.X, feet.Y + 0.02f, feet.Z);
        // The 22 dots share these two materials, so a colour changed on one of them shows on the
        // others of its kind.
        var gold = new Material(Shader.Lit) { Color = new EngineColor(1f, 0.8f, 0.2f) };
        var tip = new Material(Shader.Lit) { Color = new EngineColor(1f, 0.45f, 0.6f) };
        // Adding pi flips the sign of both cosine and sine, so the second arc lies exactly
        // opposite the first.
        foreach (float side in new[] { 0f, MathF.PI })
            for (int i = 0; i <= 10; i++)
            {
                // The first arc runs from 0.35 to 0.35 + 10 x 0.24 = 2.75 rad, about 20 to 158
                // degrees. The second starts at 3.49, which leaves a gap of about 0.74 rad after
                // each tip.
                float a = side + 0.35f + i * 0.24f;
                bool last = i == 10;
                var dot = new SceneObject(last ? "Tip" : "Dot");
                dot.Transform.SetParent(hint.Transform, false);
                dot.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.42f, 0, MathF.Sin(a) * 0.42f);
                dot.Transform.LocalScale = last ? new Vector3(0.09f, 0.03f, 0.09f) : new Vector3(0.045f, 0.02f, 0.045f);
                var r = dot.AddComponent<MeshRenderer>();
                r.SharedMesh = PrimitiveMeshes.Sphere();
                r.SharedMaterial = last ? tip : gold;
            }
        return hint;
    }
}
