using System.Text;
using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Searches, walks and layout copies over the transform tree.</summary>
/// <remarks>The lazy walks use explicit stacks, so deep hierarchies cost no call depth; each new enumeration walks again from the start.</remarks>
public static class TransformExtensions
{
    /// <summary>The topmost ancestor, or the transform itself at a root.</summary>
    public static Transform GetRoot(this Transform transform)
    {
        var t = transform;
        while (t.Parent is not null) t = t.Parent;
        return t;
    }

    /// <summary>The direct children in order; the count is read at every step, so changes during the walk are followed.</summary>
    public static IEnumerable<Transform> GetChildren(this Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++) yield return transform.GetChild(i);
    }

    /// <summary>The transform itself when named <paramref name="name"/>; otherwise, when recursive, the first match in pre-order below it.</summary>
    public static Transform? FindNode(this Transform transform, string name, bool recursive)
    {
        if (transform.SceneObject.Name == name) return transform;
        if (!recursive) return null;
        for (int i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i).FindNode(name, true) is { } hit) return hit;
        return null;
    }

    /// <summary>One tab-indented line per transform from the root down to this one.</summary>
    public static string GetPath(this Transform transform)
    {
        var chain = new List<Transform>();
        for (var t = transform; t is not null; t = t.Parent) chain.Add(t);
        chain.Reverse();
        var sb = new StringBuilder();
        for (int depth = 0; depth < chain.Count; depth++)
            sb.Append(new string('\t', depth)).Append(chain[depth].SceneObject.Name).Append('\n');
        return sb.ToString();
    }

    /// <summary>Every transform of the subtree, parent before children, siblings from last to first.</summary>
    public static IEnumerable<Transform> SelectSubtree(this Transform transform)
    {
        var stack = new Stack<Transform>();
        stack.Push(transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            for (int i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>The depth-first walk of <see cref="SelectSubtree"/>.</summary>
    public static IEnumerable<Transform> DFS(this Transform transform) => transform.SelectSubtree();

    /// <summary>The components of type T of the subtree, in the order of <see cref="SelectSubtree"/>, each object's in component order.</summary>
    public static IEnumerable<T> GetComponentnsInSubtree<T>(this Transform transform) where T : class
    {
        foreach (var t in transform.SelectSubtree())
            foreach (var c in t.SceneObject.GetComponents<T>())
                yield return c;
    }

    /// <summary>Destroys the object of every direct child at the end of the frame; returns the transform.</summary>
    public static Transform RemoveAllChildren(this Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++) EngineObject.Destroy(transform.GetChild(i).SceneObject);
        return transform;
    }

    /// <summary>Copies <paramref name="source"/>'s local pose onto this transform and, while child counts agree, onto the descendants matched by index.</summary>
    public static void AlignLocalTo(this Transform target, Transform source)
    {
        var targets = new Stack<Transform>();
        var sources = new Stack<Transform>();
        targets.Push(target);
        sources.Push(source);
        while (targets.Count > 0)
        {
            var a = targets.Pop();
            var b = sources.Pop();
            a.LocalPosition = b.LocalPosition;
            a.LocalRotation = b.LocalRotation;
            a.LocalScale = b.LocalScale;
            if (a.ChildCount != b.ChildCount) continue;
            for (int i = 0; i < a.ChildCount; i++)
            {
                targets.Push(a.GetChild(i));
                sources.Push(b.GetChild(i));
            }
        }
    }
}
