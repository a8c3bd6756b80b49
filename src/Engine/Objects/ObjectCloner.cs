/*
 * Cloning runs in two passes inside one world build. The first pass walks the source tree, makes
 * an empty counterpart for each live object and component, and records the matches in a map and in
 * a list of pairs. The second copies component fields pair by pair with the finished map at hand,
 * and then the root is placed. The map also lets a caller who passed a component get its
 * counterpart back.
 */
using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Copies a live object tree with its components; the copies are created and enabled once the whole tree is in place.</summary>
internal static class ObjectCloner
{
    internal static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
        => CloneTree(original, parent, worldPositionStays, pose, out _);

    internal static T CloneComponent<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose) where T : Component
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("cannot clone a destroyed component", nameof(original));
        CloneTree(original.SceneObject, parent, worldPositionStays, pose, out var map);
        // The lookup finds a match because the first pass maps the transform and each component
        // that is not destroyed.
        return (T)map[original];
    }

    private static SceneObject CloneTree(SceneObject original, Transform? parent, bool worldPositionStays,
        (Vector3 Position, Quaternion Rotation)? pose, out Dictionary<object, object> map)
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("cannot clone a destroyed object", nameof(original));
        // Keys match by identity, so an Equals override cannot merge two components. The local
        // exists because a lambda cannot capture an out parameter.
        var refs = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        map = refs;
        return World.Current.Build(() =>
        {
            var pairs = new List<(Component From, Component To)>();
            var copy = CopyTree(original, refs, pairs);
            // Only the root gets the suffix, and it accumulates: cloning "Ball(Clone)" gives
            // "Ball(Clone)(Clone)".
            copy.Name = original.Name + "(Clone)";
            foreach (var (from, to) in pairs) FieldCopier.CopyComponent(from, to, refs);
            Place(copy.Transform, original.Transform, parent, worldPositionStays, pose);
            return copy;
        });
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, original.Transform is RectTransform) { Tag = original.Tag, Layer = original.Layer };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        pairs.Add((original.Transform, copy.Transform));
        // The cast holds because the copy was built with the same kind of transform. The anchor
        // reference comes along too, so a later layout shifts the position only by the difference:
        // reference 50 and position 60 become 80 and 90, still 10 apart.
        if (original.Transform is RectTransform rect) ((RectTransform)copy.Transform).CopyLayoutFrom(rect);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;

        foreach (var c in original.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            copy.AttachComponent(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in original.Transform.ChildList)
        {
            if (child.IsDestroyed) continue;
            CopyTree(child.SceneObject, map, pairs).Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        // Switched off only after the children are attached, so the change reaches them as well.
        if (!original.ActiveSelf) copy.SetActive(false);
        return copy;
    }

    private static void Place(Transform copy, Transform original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (pose is { } p)
        {
            // The parent is set before the world pose. With a parent at x = 10 and a pose at x =
            // 3, the reverse order would end at 13.
            if (parent is not null) copy.SetParent(parent, worldPositionStays: false);
            copy.SetPositionAndRotation(p.Position, p.Rotation);
        }
        else if (parent is null || worldPositionStays)
        {
            // Without a parent, or when asked to, the clone starts where the original is in the world.
            if (parent is not null) copy.SetParent(parent, worldPositionStays: false);
            copy.SetPositionAndRotation(original.Position, original.Rotation);
        }
        else copy.SetParent(parent, worldPositionStays: false);
    }
}
