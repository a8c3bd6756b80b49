namespace Gymnast.Engine;

/// <summary>
/// Finds the transforms a player's curves drive, keeping hits so a path is walked once. Misses are looked up again
/// on every sample, because a character's parts (props, dresses) are often added after its animation starts.
/// </summary>
internal sealed class TransformBindings
{
    private readonly Dictionary<string, Transform> hits = new(StringComparer.Ordinal);

    internal Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0) return root;
        if (hits.TryGetValue(path, out var t) && !t.IsDestroyed && t.IsChildOf(root) && LastPart(path).SequenceEqual(t.SceneObject.Name))
            return t;
        t = Find(root, path);
        if (t is null) hits.Remove(path);
        else hits[path] = t;
        return t;
    }

    internal void Clear() => hits.Clear();

    /// <summary>Makes room for that many hits, so finding up to them allocates nothing.</summary>
    internal void Reserve(int count) => hits.EnsureCapacity(count);

    internal static Transform? Find(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    // A renamed object no longer answers to the path.
    private static ReadOnlySpan<char> LastPart(string path) => path.AsSpan(path.LastIndexOf('/') + 1);
}
