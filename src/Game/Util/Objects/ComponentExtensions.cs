using Gymnast.Engine;
using Gymnast.Util.Hierarchy;

namespace Gymnast.Util.Objects;

/// <summary>Operations on components that act on their scene object or subtree.</summary>
public static class ComponentExtensions
{
    /// <summary>Marks the component's object to survive scene loads; returns the component.</summary>
    public static T DontDestroyOnLoad<T>(this T component) where T : Component
    {
        component.SceneObject.KeepAcrossLoads();
        return component;
    }

    /// <summary>The components of type T in the component's subtree, walked lazily (see <see cref="TransformExtensions.GetComponentnsInSubtree{T}"/>).</summary>
    public static IEnumerable<T> GetComponentsInSubtree<T>(this Component component) where T : class
        => component.Transform.GetComponentnsInSubtree<T>();
}
