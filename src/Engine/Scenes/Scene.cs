namespace Gymnast.Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<Transform> Roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>Registered name.</summary>
    public string Name { get; }

    /// <summary>Registered build index (-1 for the start-up scene and the scene of objects kept across loads).</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects in order.</summary>
    public List<SceneObject> GetRootObjects()
    {
        var list = new List<SceneObject>(Roots.Count);
        foreach (var r in Roots)
            if (!r.IsDestroyed) list.Add(r.SceneObject);
        return list;
    }

    /// <summary>Number of root objects.</summary>
    public int RootCount => Roots.Count;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
