namespace Gymnast.Engine;

/// <summary>Searches over every loaded scene (the scene of objects kept across loads last).</summary>
internal static class ObjectQueries
{
    internal static SceneObject? Find(SceneSet scenes, string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        bool isPath = nameOrPath.Contains('/');
        var parts = isPath ? nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries) : null;
        SceneObject? found = null;
        scenes.ForEachRoot(root =>
        {
            if (found is not null) return;
            if (parts is null) { found = FindActiveByName(root, nameOrPath); return; }
            if (parts.Length == 0 || root.SceneObject.Name != parts[0]) return;
            var t = parts.Length == 1 ? root : root.Find(string.Join('/', parts, 1, parts.Length - 1));
            if (t is not null && t.SceneObject.ActiveInHierarchy) found = t.SceneObject;
        });
        return found;
    }

    private static SceneObject? FindActiveByName(Transform t, string name)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return null;
        if (o.Name == name) return o;
        foreach (var c in t.ChildList)
        {
            var f = FindActiveByName(c, name);
            if (f is not null) return f;
        }
        return null;
    }

    internal static List<SceneObject> FindAllWithTag(SceneSet scenes, string tag, bool firstOnly)
    {
        var list = new List<SceneObject>();
        scenes.ForEachRoot(root =>
        {
            if (!firstOnly || list.Count == 0) Collect(root, tag, list, firstOnly);
        });
        return list;

        static void Collect(Transform t, string tag, List<SceneObject> list, bool firstOnly)
        {
            var o = t.SceneObject;
            if (!o.ActiveSelf) return;
            if (o.CompareTag(tag))
            {
                list.Add(o);
                if (firstOnly) return;
            }
            foreach (var c in t.ChildList)
            {
                Collect(c, tag, list, firstOnly);
                if (firstOnly && list.Count > 0) return;
            }
        }
    }

    internal static List<T> FindAll<T>(SceneSet scenes, bool includeInactive) where T : class
    {
        var list = new List<T>();
        scenes.ForEachRoot(root =>
        {
            var o = root.SceneObject;
            if (includeInactive || o.ActiveSelf) SceneObject.CollectInChildren(o, includeInactive, list);
        });
        return list;
    }
}
