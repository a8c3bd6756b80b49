using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>The game's own debug overlay, opened from the debug button: scene drop-down, skip-story, reset and interstitial switches.</summary>
public static class GameDebugCanvas
{
    private static readonly Color Face = new(0.55f, 0.4f, 0.9f);

    public static void Register() => Resources.RegisterTemplate(DebugButton.GameDebugCanvasTemplate, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("GameDebugCanvas", rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = 950;
        var plane = UiKit.Box("Plane", root.Transform, new Vector2(620, 160), new Vector2(560, 560));
        UiKit.RoundedImage(plane, new Color(0.15f, 0.1f, 0.25f, 0.9f), 24);
        root.AddComponent<DebugButtonControl>()._mainPlane = plane.SceneObject;

        var switcher = UiKit.Box("SceneSwitcher", plane, new Vector2(0, 220), new Vector2(500, 70));
        switcher.SceneObject.AddComponent<SimpleSceneSwitcher>()._dropdown = DebugDropdown.Build(switcher, Face, 28);

        var skip = UiKit.CaptionButton(UiKit.Box("SkipStory", plane, new Vector2(0, 130), new Vector2(500, 70)), "skipStory:False", Face, 28);
        skip.SceneObject.AddComponent<SkipStoryButton>();
        FrameworkButton<ZuvoResetButton>(plane, -1, "Reset progress", new Color(0.9f, 0.35f, 0.4f));
        FrameworkButton<GameShowInterstitialButton>(plane, -2, "Show Interstitial:true", Face);
        var fps = UiKit.Label(UiKit.Box("FpsCounter", plane, new Vector2(0, -220), new Vector2(500, 60)), "-- FPS", 30, Color.White, bold: true);
        fps.SceneObject.AddComponent<FpsCounterTxt>();
        root.SetActive(false);
        return root;
    }

    /// <summary>A framework button (it handles its own taps) on a row of the plane.</summary>
    internal static T FrameworkButton<T>(RectTransform plane, int row, string caption, Color face) where T : Component, new()
    {
        var rt = UiKit.Box(typeof(T).Name, plane, new Vector2(0, 130 + row * 90), new Vector2(500, 70));
        UiKit.RoundedImage(rt, face, 28);
        UiKit.Label(UiKit.Fill("Caption", rt), caption, 28, Color.White, bold: true);
        return rt.SceneObject.AddComponent<T>();
    }
}
