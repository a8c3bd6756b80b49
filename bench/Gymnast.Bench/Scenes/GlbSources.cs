using Gymnast.Engine;
using Mesh = Gymnast.Engine.Mesh;

namespace Gymnast.Bench;

/// <summary>
/// Which <c>.glb</c> file each mesh the game loaded came from: every model file under the assets folder is built once
/// through the game's resources (its meshes are shared with every object made from it) and its meshes noted with
/// the file's path. A mesh made at run time has no file.
/// </summary>
internal sealed class GlbSources
{
    private readonly Dictionary<Mesh, string> files = new(ReferenceEqualityComparer.Instance);

    public GlbSources(string assetsRoot)
    {
        foreach (var file in Directory.EnumerateFiles(assetsRoot, "*.glb", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(assetsRoot, file), null).Replace(Path.DirectorySeparatorChar, '/');
            if (Resources.Load<Template>(path) is not { } template) continue;
            var built = template.Instantiate();
            foreach (var smr in built.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
                if (smr.SharedMesh is { } mesh) files.TryAdd(mesh, file);
            EngineObject.DestroyImmediate(built);
        }
    }

    /// <summary>The file the mesh was read from, or null for a mesh made at run time.</summary>
    public string? FileOf(Mesh mesh) => files.GetValueOrDefault(mesh);
}
