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

    /// <summary>Registered build index (-1 for the scene of objects kept across loads).</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects in order.</summary>
    public List<SceneObject> GetRootObjects() => Roots.Where(r => !r.IsDestroyed).Select(r => r.SceneObject).ToList();

    /// <summary>Number of root objects.</summary>
    public int RootCount => Roots.Count;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
