using Gymnast.Engine;
using Gymnast.GameFramework;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// The salon's nail, ring and bracelet models as plain meshes with their materials, each model read once: worn on a
/// node of her hand they follow it without a skeleton of their own.
/// </summary>
public sealed class NailModelCache
{
    private readonly Dictionary<string, (Mesh Mesh, Material[] Materials)?> read = new(StringComparer.Ordinal);
    private Material? clear;

    /// <summary>An empty layer: a nail slot that shows nothing.</summary>
    public Material Clear => clear ??= new Material(Shader.Find(Shader.Transparent)) { Name = "nail_layer_empty", Color = EngineColor.Clear };

    /// <summary>A new object under the parent, at its origin, showing the model at the path; empty when there is no such model.</summary>
    public SceneObject Place(Transform parent, string path, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        if (Read(path) is { } model)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.SharedMesh = model.Mesh;
            renderer.SharedMaterials = model.Materials;
        }
        return obj;
    }

    private (Mesh Mesh, Material[] Materials)? Read(string path)
    {
        if (read.TryGetValue(path, out var known)) return known;
        (Mesh, Material[])? result = null;
        var instance = Resources.Exists(path) ? ZuvoLoad.Instantiate(path, null, ZuvoLoad.TransStayOption.Non) : null;
        if (instance?.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { SharedMesh: { } mesh } skinned)
            result = (mesh, skinned.SharedMaterials);
        else Core.CoreLogger.LogError(nameof(NailModelCache), "lost : " + path);
        if (instance is not null) EngineObject.DestroyImmediate(instance);
        read[path] = result;
        return result;
    }
}
