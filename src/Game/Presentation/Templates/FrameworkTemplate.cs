using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Registers a framework template both under the framework folder, where the cascading lookup of modal windows
/// finds it first, and under its plain path for plain lookups.
/// </summary>
internal static class FrameworkTemplate
{
    public static void Register(string path, Func<SceneObject> build)
    {
        Resources.RegisterTemplate(GameApplication.FrameworkFolder + "/" + path, build);
        Resources.RegisterTemplate(path, build);
    }
}
