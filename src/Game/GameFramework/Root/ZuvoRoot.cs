using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The game framework's locator over the game context.</summary>
public static class ZuvoRoot
{
    /// <summary>The instance bound for the type in the game context, or null when there is no game context or no such binding.</summary>
    public static object? GetInstance(Type type)
    {
        var binder = SceneObject.FindFirst<GameRoot>()?.context?.InjectionBinder;
        return binder?.GetBinding(type) is null ? null : binder.GetInstance(type);
    }

    public static T? GetInstance<T>() where T : class => GetInstance(typeof(T)) as T;
}
