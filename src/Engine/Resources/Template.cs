namespace Gymnast.Engine;

/// <summary>An object template registered by resource path: a factory that builds a fresh object tree.</summary>
public sealed class Template : EngineObject
{
    private readonly Func<SceneObject> factory;

    public Template(string path, Func<SceneObject> factory)
    {
        Path = path;
        Name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        this.factory = factory;
    }

    /// <summary>The resource path it was registered under.</summary>
    public string Path { get; }

    /// <summary>Builds a new object from the template, optionally under a parent (keeping local values).</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var obj = factory();
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }
}
