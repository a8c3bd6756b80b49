using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>The crash-report scene marker's template: an empty object carrying <see cref="OnSceneUnloadCrashTools"/>.</summary>
public static class OnSceneUnloadCrashToolsTemplate
{
    public static void Register() => Resources.RegisterTemplate(SceneManagerEvents.CrashMarkerTemplate, Build);

    public static SceneObject Build()
    {
        var obj = new SceneObject("OnSceneUnloadCrashToolsImpl");
        obj.AddComponent<OnSceneUnloadCrashTools>();
        return obj;
    }
}
