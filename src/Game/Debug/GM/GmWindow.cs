using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Debugging;

/// <summary>
/// What the GM module shows: the "GM" button and the draggable window with the speed row, the first-time-flow
/// switches and the scene shortcuts. Positions are the module's window points, from the top left of the screen.
/// </summary>
public sealed class GmWindow : Behaviour
{
    /// <summary>Window points to canvas units: the window is laid out for a 1920 x 1080 canvas at this scale.</summary>
    public const float PointScale = 1.6f;

    /// <summary>The glyphs of the speed buttons are not in the UI font; this face carries them.</summary>
    public const string CjkFontPath = "fonts/DroidSansFallback.ttf";

    private static readonly EngineColor WindowShade = new(0.2f, 0.14f, 0.3f, 0.94f);
    private static readonly EngineColor Face = new(0.98f, 0.55f, 0.25f);

    private GameGmModule _module = null!;
    private RectTransform _window = null!;
    private Text _speed = null!;
    private Toggle _skip = null!;

    public SceneObject Window => _window.SceneObject;

    /// <summary>The speed as the window's text area shows it.</summary>
    public string SpeedText => _speed.Value;

    public static GmWindow Build(GameGmModule module)
    {
        var root = new SceneObject("GMCanvas", rectTransform: true);
        root.Transform.SetParent(module.SceneObject.Transform, worldPositionStays: false);
        root.AddComponent<Canvas>().SortOrder = 900;
        var gm = root.AddComponent<GmWindow>();
        gm._module = module;

        var toggle = UiKit.CaptionButton(Place("GM", root.Transform, new Rect(0, 150, 40, 20)), "GM", Face, 22);
        toggle.OnClick.AddListener(module.ToggleWindow);

        gm._window = Place("GMWindow", root.Transform, module.m_rect);
        UiKit.RoundedImage(gm._window, WindowShade, 18);
        gm._window.SceneObject.AddComponent<GmWindowDrag>().Owner = gm;
        var title = UiKit.Label(Inside(gm._window, new Rect(0, 0, 500, 28)), "GM", 26, EngineColor.White, bold: true);
        title.Alignment = TextAnchor.MiddleCenter;

        UiKit.Label(Inside(gm._window, new Rect(10, 40, 150, 40)), "ChangeSpeed", 24, EngineColor.White).Alignment = TextAnchor.MiddleLeft;
        var speedBox = Inside(gm._window, new Rect(165, 40, 90, 40));
        speedBox.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.9f);
        gm._speed = UiKit.Label(UiKit.Fill("Text", speedBox), "", 26, UiKit.Body);
        SpeedButton(gm._window, new Rect(265, 40, 100, 40), "大", module.SpeedUp);
        SpeedButton(gm._window, new Rect(375, 40, 100, 40), "小", module.SpeedDown);

        var skipRt = Inside(gm._window, new Rect(10, 95, 465, 40));
        var back = UiKit.RoundedImage(skipRt, UiKit.SwitchOff, 12);
        gm._skip = skipRt.SceneObject.AddComponent<Toggle>();
        gm._skip.TargetGraphic = back;
        gm._skip.Graphic = UiKit.RoundedImage(UiKit.Box("On", skipRt, Vector2.Zero, skipRt.SizeDelta), UiKit.SwitchOn, 12);
        UiKit.Label(UiKit.Fill("Caption", skipRt), "Skip FTUE", 24, EngineColor.White, bold: true);
        gm._skip.SetIsOnWithoutNotify(module.m_toggleSkipFTUE);
        gm._skip.OnValueChanged.AddListener(module.SetSkipFTUE);

        Action?[] actions = [module.ResetFTUE, module.CompleteScene, module.FullStar, Contest.FinalScorePopup.OpenForDebug];
        string[] captions = ["ResetFTUE", "Complete Scene", "Full Star", "Final Score"];
        for (int i = 0; i < captions.Length; i++)
        {
            var button = UiKit.CaptionButton(Inside(gm._window, new Rect(10, 150 + i * 48, 465, 40)), captions[i], Face, 22);
            button.OnClick.AddListener(actions[i]!);
        }

        module.Changed += gm.Refresh;
        gm.Refresh();
        return gm;
    }

    /// <summary>Shows the module's current values.</summary>
    public void Refresh()
    {
        if (!IsAlive(SceneObject)) return;
        _window.SceneObject.SetActive(_module.m_showWindow);
        _speed.Value = _module.m_changeSpeed.ToString(CultureInfo.InvariantCulture);
        _skip.SetIsOnWithoutNotify(_module.m_toggleSkipFTUE);
    }

    /// <summary>The whole window is a drag handle; the module keeps where it was left.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        float scale = canvas is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
        // Screen y grows downwards, the canvas's upwards.
        var step = new Vector2(eventData.Delta.X, -eventData.Delta.Y) / scale;
        _window.AnchoredPosition += step;
        var r = _module.m_rect;
        _module.m_rect = r with { X = r.X + step.X / PointScale, Y = r.Y - step.Y / PointScale };
    }

    private static void SpeedButton(RectTransform window, Rect rect, string glyph, Action click)
    {
        var button = UiKit.CaptionButton(Inside(window, rect), glyph, Face, 30);
        var label = button.SceneObject.GetComponentInChildren<Text>()!;
        label.Font = Font.FromAssets(CjkFontPath);
        label.FontStyle = FontStyle.Normal;
        button.OnClick.AddListener(click);
    }

    /// <summary>An element at a rectangle of window points, measured from the top left of the 1920 x 1080 canvas.</summary>
    private static RectTransform Place(string name, Transform parent, Rect points)
    {
        var size = new Vector2(points.Width, points.Height) * PointScale;
        var centre = new Vector2(points.X * PointScale + size.X / 2 - 960f, 540f - (points.Y * PointScale + size.Y / 2));
        return UiKit.Box(name, parent, centre, size);
    }

    /// <summary>An element at a rectangle of points inside the window, from the window's top left.</summary>
    private static RectTransform Inside(RectTransform window, Rect points)
    {
        var size = new Vector2(points.Width, points.Height) * PointScale;
        var half = window.SizeDelta / 2;
        var centre = new Vector2(points.X * PointScale + size.X / 2 - half.X, half.Y - (points.Y * PointScale + size.Y / 2));
        return UiKit.Box(points.X + "," + points.Y, window, centre, size);
    }
}
