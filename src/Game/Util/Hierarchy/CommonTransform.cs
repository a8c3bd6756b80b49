using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Name lookups below scene objects and resets of local poses; every operation tolerates null.</summary>
public static class CommonTransform
{
    /// <summary>The first descendant named <paramref name="name"/> in pre-order, never the object itself; null when none.</summary>
    public static Transform? GetChild(SceneObject? obj, string name)
    {
        if (obj is null) return null;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.Name == name) return child;
            if (GetChild(child.SceneObject, name) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>The names from the root down to the object, joined with "/".</summary>
    public static string GetGameObjectPath(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    public static void SetPositionZero(Transform? t)
    {
        if (t is not null) t.LocalPosition = Vector3.Zero;
    }

    public static void SetRotationZero(Transform? t)
    {
        if (t is not null) t.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Resets the local scale to one (not zero): the identity scale.</summary>
    public static void SetScaleZero(Transform? t)
    {
        if (t is not null) t.LocalScale = Vector3.One;
    }

    /// <summary>Resets the transform to the identity relative to its parent.</summary>
    public static void SetTransformZero(Transform? t)
    {
        SetPositionZero(t);
        SetRotationZero(t);
        SetScaleZero(t);
    }
}
