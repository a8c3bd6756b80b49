using Gymnast.Engine;

namespace Gymnast.Util.Objects;

/// <summary>Creates objects that exist to carry one component.</summary>
public static class ComponentUtils
{
    /// <summary>A new root object named <paramref name="name"/> (T's class name when empty) carrying a new T.</summary>
    public static T CreateComponentObject<T>(bool dontDestroy, string name) where T : Component, new()
    {
        var obj = new SceneObject(name.Length == 0 ? typeof(T).Name : name);
        var component = obj.AddComponent<T>();
        if (dontDestroy) obj.KeepAcrossLoads();
        return component;
    }
}
