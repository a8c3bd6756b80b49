using System.Numerics;

namespace Gymnast.Engine;

/// <summary>An object template registered by resource path: a factory that builds a fresh object tree.</summary>
public sealed class Template : EngineObject
{
    private readonly Func<SceneObject> factory;

    public Template(string path, Func<SceneObject> factory)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    /// <summary>The resource path it was registered under.</summary>
    public string Path { get; }

    /// <summary>Builds a new object from the template, optionally under a parent (keeping the template's local values).</summary>
    public SceneObject Instantiate(Transform? parent = null) => Build(obj =>
    {
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
    });

    /// <summary>Builds a new object from the template at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Build(obj =>
    {
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.SetPositionAndRotation(position, rotation);
    });

    private SceneObject Build(Action<SceneObject> place) => World.Current.Build(() =>
    {
        var obj = factory() ?? throw new InvalidOperationException($"template '{Path}' built no object");
        place(obj);
        return obj;
    });
}
