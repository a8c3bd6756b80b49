using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Stand-in for the framework's template loading until the game framework lands.</summary>
public static class ZuvoLoad
{
    /// <summary>Instantiates the template at the path under the parent (keeping its local values); null when it is missing.</summary>
    public static SceneObject? Instantiate(string templatePath, Transform? parent)
        => Resources.Load<Template>(templatePath)?.Instantiate(parent);

    public static T? Instantiate<T>(string templatePath, Transform? parent) where T : class
        => Instantiate(templatePath, parent)?.GetComponentInChildren<T>(includeInactive: true);
}
