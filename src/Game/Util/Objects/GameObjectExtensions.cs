using Gymnast.Engine;

namespace Gymnast.Util.Objects;

/// <summary>Component lookup and layer operations on scene objects.</summary>
public static class GameObjectExtensions
{
    private static readonly System.Reflection.Assembly EngineAssembly = typeof(Component).Assembly;

    /// <summary>The object's component of type T, added first when it has none.</summary>
    public static T AddMissingComponent<T>(this SceneObject obj) where T : Component, new()
        => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>The first of the object's own script components that is a T (class or interface); engine components are not considered.</summary>
    public static T? GetComponentOrInterface<T>(this SceneObject obj) where T : class
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && c.GetType().Assembly != EngineAssembly && c is T t) return t;
        return null;
    }

    /// <summary>For each direct child in order, its first component of type T; children without one are skipped.</summary>
    public static T[] GetComponentsInImmediateChildren<T>(this SceneObject obj) where T : class
    {
        var found = new List<T>();
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.GetComponent<T>() is { } c) found.Add(c);
        return found.ToArray();
    }

    /// <summary>The first component of type T on a direct child, or null.</summary>
    public static T? GetComponentInImmediateChildren<T>(this SceneObject obj) where T : class
    {
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.GetComponent<T>() is { } c) return c;
        return null;
    }

    /// <summary>Sets the layer of the object and every descendant, walking with an explicit stack.</summary>
    public static void MoveToLayer(this SceneObject obj, int layer)
    {
        var stack = new Stack<SceneObject>();
        stack.Push(obj);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            current.Layer = layer;
            foreach (var child in current.Transform.Children) stack.Push(child.SceneObject);
        }
    }

    /// <summary>Marks the object to survive scene loads; returns it for chaining.</summary>
    public static SceneObject DontDestroyOnLoad(this SceneObject obj)
    {
        obj.KeepAcrossLoads();
        return obj;
    }
}
