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

    /// <summary>
    /// Makes a template registered under its plain path (by its own subsystem, in any order) answer from the framework
    /// folder too, as the same template object, so a modal window opened by that path is found on the first look.
    /// A path with nothing registered stays a miss in both places.
    /// </summary>
    public static void Alias(string path)
        => Resources.Register<object>(GameApplication.FrameworkFolder + "/" + path, () => Resources.Load<Template>(path)!);
}
