using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Contest;

/// <summary>
/// The canvases the match makes when it needs them, each a root canvas of its own that goes under the UI camera:
/// the play-dance controls when her routine is about to start, the medal panel at the prize ceremony.
/// </summary>
public static class ContestCanvasTemplates
{
    public const string PlayDance = "UIPlane/Canvas_PlayDance";
    public const string GetPrize = "UIPlane/Canvas_GetPrize";

    /// <summary>Above the scene's own canvas (0), below the popups (500), so the medal is hit before the stage buttons.</summary>
    public const int SortOrder = 10;

    public static void Register()
    {
        Resources.RegisterTemplate(PlayDance, static () => Canvas("Canvas_PlayDance", root => ContestPlayDanceUIControl.Build(root, ContestMatchUi.RoutineCells)));
        Resources.RegisterTemplate(GetPrize, static () => Canvas("Canvas_GetPrize", root => PrizePanelTemplate.Build(root)));
        BracketTemplates.Register();
        ContestCardTemplates.Register();
    }

    private static SceneObject Canvas(string name, Action<RectTransform> fill)
    {
        var obj = new SceneObject(name, rectTransform: true);
        obj.AddComponent<Canvas>().SortOrder = SortOrder;
        fill(obj.RectTransform!);
        return obj;
    }

    /// <summary>Makes the template's canvas under the UI camera, drawn in that camera's pass; null when the template is missing.</summary>
    public static T? Create<T>(string path, Camera? uiCamera) where T : Component
    {
        var obj = GameFramework.ZuvoLoad.Instantiate(path, uiCamera?.Transform, GameFramework.ZuvoLoad.TransStayOption.Non);
        if (obj is null)
        {
            EngineConsole.Warning("contest: no template " + path);
            return null;
        }
        if (obj.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = uiCamera;
        return obj.GetComponentInChildren<T>(includeInactive: true);
    }
}
