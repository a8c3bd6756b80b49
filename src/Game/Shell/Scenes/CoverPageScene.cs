using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The title "CoverPage": the game's logo over her own gymnast standing on her mat, the pulsing start button "tomap",
/// the sound switch and the hidden "Intro" button.
/// </summary>
public static class CoverPageScene
{
    public const string StartButtonName = GameCoverSceneManage.StartKey;
    public const string SoundButtonName = "SoundButton";

    public static readonly EngineColor Backdrop = new(0.99f, 0.9f, 0.95f);
    private static readonly EngineColor Sky = new(0.78f, 0.9f, 1f);

    /// <summary>
    /// Where she stands: at the right of the screen, clear of the logo's star and the sound switch, two thirds of its
    /// height tall, turned a little towards the start button.
    /// </summary>
    public static readonly Vector3 GymnastPosition = new(-1.06f, 0f, 0f), GymnastEuler = new(0f, 20f, 0f);

    public static void Build(Scene scene)
    {
        var canvas = SceneScaffold.Build(scene.Name, Backdrop);
        // The gymnast's stage draws over the UI camera's backdrop; the logo and buttons draw over both.
        canvas.Find("Backdrop")?.SceneObject.SetActive(false);
        if (SceneObject.Find(SceneScaffold.UICameraTag)?.GetComponent<Camera>() is { } uiCamera) uiCamera.ClearFlags = CameraClearFlags.Depth;
        Stage();
        Logo(canvas);

        var start = UiKit.Box(StartButtonName, canvas, new Vector2(0, -200), new Vector2(520, 170));
        UiKit.RoundedImage(start, UiKit.ButtonFace, 68);
        UiKit.Label(UiKit.Fill("Caption", start), GameLocalization.Get("txt_cover_play"), 72, EngineColor.White, bold: true);
        var tween = start.SceneObject.AddComponent<ZuvoUITweenScaleButton>();
        tween.ButtonKey = GameCoverSceneManage.StartKey;
        tween.startAutomatically = false;
        tween.TweenScaleEnable = false;
        start.LocalScale = Vector3.Zero;

        var intro = UiKit.Box(GameCoverSceneManage.IntroKey, canvas, new Vector2(-800, -410), new Vector2(200, 110));
        UiKit.RoundedImage(intro, UiKit.CloseFace, 50);
        UiKit.Label(UiKit.Fill("Caption", intro), GameLocalization.Get("txt_scene_Intro"), 44, EngineColor.White, bold: true);
        intro.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = GameCoverSceneManage.IntroKey;

        SoundButton(canvas);
        PolicyAndMoreApps(canvas);
        var managerObject = new SceneObject("GameCoverSceneManage");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameCoverSceneManage>();
        manager.tweenButton = tween;
        manager.m_IntroButton = intro.SceneObject;
        managerObject.SetActive(true);
    }

    /// <summary>
    /// The privacy-settings button, standing in for the plain privacy-policy and terms-of-use links when the consent
    /// service offers its settings; and the more-apps button, which slides in only once the app shelf is ready.
    /// </summary>
    private static void PolicyAndMoreApps(RectTransform canvas)
    {
        RectTransform Link(string name, float x, string caption)
        {
            var rt = UiKit.Box(name, canvas, new Vector2(x, -490), new Vector2(250, 64));
            UiKit.RoundedImage(rt, new EngineColor(1f, 1f, 1f, 0.8f), 32);
            UiKit.Label(UiKit.Fill("Caption", rt), caption, 30, UiKit.Title, bold: true);
            return rt;
        }
        var privacy = Link("PrivacyPolicy", -820, GameLocalization.Get("txt_link_privacy"));
        privacy.SceneObject.AddComponent<ZuvoPrivacyPolicyButton>();
        var terms = Link("TermsOfUse", -555, GameLocalization.Get("txt_link_terms"));
        terms.SceneObject.AddComponent<ZuvoTermsOfUseButton>();
        var settings = Link("PrivacySettings", -690, GameLocalization.Get("txt_link_privacy_settings"));
        var settingsButton = settings.SceneObject.AddComponent<Publishing.PrivacySettingsButton>();
        settingsButton.m_OriginPrivacyPolicy = privacy.SceneObject;
        settingsButton.m_OriginTermsofUes = terms.SceneObject;

        var corner = UiKit.Box("MoreAppsCorner", canvas, Vector2.Zero, Vector2.Zero);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1f, 0f);
        corner.AnchoredPosition = Vector2.Zero;
        var more = UiKit.Box("MoreApps", corner, new Vector2(-110, -160), new Vector2(150, 150));
        UiKit.RoundedImage(more, UiKit.ButtonFace, 75);
        var icon = UiKit.Box("Icon", more, Vector2.Zero, new Vector2(120, 120)).SceneObject.AddComponent<RawImage>();
        var moreButton = more.SceneObject.AddComponent<Publishing.ZuvoMoreAppButton>();
        moreButton.mIconRawTexture = icon;
        moreButton.showPosVec = new Vector3(-110, 110, 0);
        moreButton.hidePosVec = new Vector3(-110, -160, 0);
    }

    /// <summary>The game's name on a white cloud with a star on each side.</summary>
    private static void Logo(RectTransform canvas)
    {
        var logo = UiKit.Box("Logo", canvas, new Vector2(-200, 340), new Vector2(1000, 250));
        UiKit.RoundedImage(logo, new EngineColor(1f, 1f, 1f, 0.88f), 120).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Title", logo), GameLocalization.Get("txt_game_title"), 150, UiKit.Title, bold: true);
        foreach (var x in new[] { -560f, 560f })
        {
            var star = UiKit.Box("Star", logo, new Vector2(x, 40), new Vector2(170, 170)).SceneObject.AddComponent<Image>();
            star.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
            star.RaycastTarget = false;
        }
    }

    /// <summary>Her mat, lit from the front left, seen from a little above her middle; she is placed on it by the manager.</summary>
    private static void Stage()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.FieldOfView = 40f;
        camera.Depth = -1;
        camera.Transform.LocalPosition = new Vector3(0f, 0.9f, 2.55f);
        camera.Transform.LocalEulerAngles = new Vector3(4f, 180f, 0f);

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.3f, -0.6f, -0.75f));
        light.Intensity = 0.9f;

        var mat = new SceneObject("Mat");
        // Wide enough that its edges stay out of the view.
        mat.Transform.LocalScale = new Vector3(3f, 1, 3f);
        var renderer = mat.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Plane();
        renderer.SharedMaterial = new Material(Shader.Lit) { Color = new EngineColor(1f, 0.6f, 0.78f, 1f) };

    }

    /// <summary>The round sound switch in the top-right corner.</summary>
    private static void SoundButton(RectTransform canvas)
    {
        var box = UiKit.Box(SoundButtonName, canvas, new Vector2(800, 410), new Vector2(150, 150));
        UiKit.RoundedImage(box, UiKit.CloseFace, 75);
        var icon = UiKit.Box("Icon", box, Vector2.Zero, new Vector2(112, 112)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var button = box.SceneObject.AddComponent<ZuvoScoundButton>();
        button.m_IconImage = icon;
        button.OnSprite = SoundIcons.On();
        button.OffSprite = SoundIcons.Off();
    }
}
