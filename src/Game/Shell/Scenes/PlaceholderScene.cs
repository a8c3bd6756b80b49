using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// A scene of the table that is not built yet: its name and a button to the map; the map's placeholder has a button
/// to every other scene instead, so each can be reached.
/// </summary>
public static class PlaceholderScene
{
    private static readonly EngineColor[] Faces =
    {
        new(1f, 0.44f, 0.65f), new(0.98f, 0.6f, 0.3f), new(0.4f, 0.75f, 0.45f), new(0.35f, 0.6f, 0.95f), new(0.65f, 0.45f, 0.9f),
    };

    /// <summary>The builder of the placeholder for a table scene.</summary>
    public static Action<Scene> For(ZuvoSceneID id) => scene =>
    {
        var canvas = SceneScaffold.Build(scene.Name, new EngineColor(0.95f, 0.93f, 1f));
        Localized(UiKit.Label(UiKit.Box("Title", canvas, new Vector2(0, 380), new Vector2(1600, 170)), scene.Name, 120, UiKit.Title, bold: true), SceneKey(id));
        if (id == ZuvoSceneID.Map) MapButtons(canvas);
        else
        {
            Localized(UiKit.Label(UiKit.Box("Soon", canvas, new Vector2(0, 150), new Vector2(1600, 90)), GameLocalization.Get("txt_coming_soon"), 60, UiKit.Body), "txt_coming_soon");
            Caption(SceneScaffold.SceneButton("MapButton", canvas, new Vector2(0, -150), new Vector2(460, 150), GameLocalization.Get("txt_scene_Map"), UiKit.ButtonFace, ZuvoSceneID.Map), ZuvoSceneID.Map);
            ActivityRewardKit.AddTo(canvas, coinsButton: true);
        }
        var manager = new SceneObject(scene.Name + "Manager");
        manager.SetActive(false);
        var placeholder = manager.AddComponent<PlaceholderSceneManager>();
        // Every placeholder goes back to the map; the map itself goes back to the title.
        placeholder.BackSceneID = id == ZuvoSceneID.Map ? ZuvoSceneID.CoverPage : ZuvoSceneID.Map;
        if (id != ZuvoSceneID.Map) ActivityButtons(canvas, placeholder);
        manager.SetActive(true);
    };

    /// <summary>
    /// The complete button (hidden until the activity is done) and, until the reward sequence exists, a button that
    /// says the activity is done.
    /// </summary>
    private static void ActivityButtons(RectTransform canvas, PlaceholderSceneManager manager)
    {
        var next = UiKit.Box("nextButton", canvas, new Vector2(760, -400), new Vector2(280, 150));
        UiKit.RoundedImage(next, new EngineColor(0.3f, 0.8f, 0.4f), 60);
        UiKit.Label(UiKit.Fill("Caption", next), ZuvoLocalization.Get("txt_next"), 64, EngineColor.White, bold: true);
        next.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonID = ZuvoUIButtonID.Common_Complete;
        next.SceneObject.SetActive(false);
        manager.nextButton = next.SceneObject;

        var done = UiKit.CaptionButton(UiKit.Box("DebugFinishButton", canvas, new Vector2(-760, -400), new Vector2(280, 110)), GameLocalization.Get("txt_complete"), new EngineColor(0.98f, 0.6f, 0.3f), 46);
        done.OnClick.AddListener(() => ZuvoRoot.TryGetInstance<FinishedStarCompleteSignal>()?.Dispatch());
    }

    private static void MapButtons(RectTransform canvas)
    {
        var others = GameSceneTable.Entries.Where(e => e.Id != ZuvoSceneID.Map).ToList();
        const int columns = 4;
        var size = new Vector2(380, 120);
        for (int i = 0; i < others.Count; i++)
        {
            var (id, name, _) = others[i];
            int row = i / columns, column = i % columns;
            var centre = new Vector2((column - (columns - 1) / 2f) * 430, 160 - row * 170);
            Caption(SceneScaffold.SceneButton(name + "Button", canvas, centre, size, name, Faces[i % Faces.Length], id), id);
        }
    }

    /// <summary>The text key of a scene's name in the localisation table.</summary>
    public static string SceneKey(ZuvoSceneID id) => "txt_scene_" + id;

    /// <summary>Lets the label show its key's text in the current language, again whenever the language changes.</summary>
    private static void Localized(Text label, string key)
    {
        var obj = label.SceneObject;
        bool active = obj.ActiveSelf;
        obj.SetActive(false);
        obj.AddComponent<ZuvoLocalizeView>().key = key;
        obj.SetActive(active);
    }

    private static void Caption(Button button, ZuvoSceneID id)
    {
        if (button.SceneObject.GetComponentInChildren<Text>() is { } caption) Localized(caption, SceneKey(id));
    }
}
