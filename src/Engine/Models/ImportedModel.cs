namespace Gymnast.Engine;

/// <summary>
/// A model read from a glTF file: its node tree with meshes, its materials by name and its animations as clips.
/// <see cref="Build"/> makes a fresh object tree that shares the meshes and materials.
/// </summary>
public sealed class ImportedModel
{
    internal ImportedModel(string name, ModelNode root, IReadOnlyDictionary<string, Material> materials, IReadOnlyList<AnimationClip> clips)
    {
        Name = name;
        Root = root;
        Materials = materials;
        Clips = clips;
    }

    /// <summary>The model's name (its file name without extension).</summary>
    public string Name { get; }

    internal ModelNode Root { get; }

    /// <summary>The model's materials by name.</summary>
    public IReadOnlyDictionary<string, Material> Materials { get; }

    /// <summary>The model's animations, with curves addressed by node path from the model's root.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>
    /// A new object tree: named transforms, a mesh renderer or skinned mesh renderer wherever a node draws (with a
    /// cloth where the node is marked as one), and an animator on the root when the model has animations.
    /// </summary>
    public SceneObject Build()
    {
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var drawers = new List<(ModelNode Node, SceneObject Obj)>();
        var root = Make(Root, null, byName, drawers);
        foreach (var (node, obj) in drawers) AddRenderer(node, obj, byName);
        if (Clips.Count > 0) root.AddComponent<Animator>(); // an animated model is played through its root
        return root;
    }

    private static SceneObject Make(ModelNode node, Transform? parent, Dictionary<string, Transform> byName, List<(ModelNode, SceneObject)> drawers)
    {
        var obj = new SceneObject(node.Name);
        var t = obj.Transform;
        if (parent is not null) t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = node.Position;
        t.LocalRotation = node.Rotation;
        t.LocalScale = node.Scale;
        byName.TryAdd(node.Name, t); // bones are found by name; the first node of a name wins
        if (node.Mesh is not null) drawers.Add((node, obj));
        foreach (var child in node.Children) Make(child, t, byName, drawers);
        return obj;
    }

    private void AddRenderer(ModelNode node, SceneObject obj, Dictionary<string, Transform> byName)
    {
        var materials = node.MaterialNames.Select(n => Materials.TryGetValue(n, out var m) ? m : new Material(Shader.Lit)).ToArray();
        if (node.BoneNames is null)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.SharedMesh = node.Mesh;
            renderer.SharedMaterials = materials;
            return;
        }
        var smr = obj.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = node.Mesh;
        smr.Bones = node.BoneNames.Select(n => byName.GetValueOrDefault(n)).ToArray();
        smr.RootBone = node.RootBoneName is null ? null : byName.GetValueOrDefault(node.RootBoneName);
        smr.SharedMaterials = materials;
        if (node.Cloth) obj.AddComponent<Cloth>();
    }
}
