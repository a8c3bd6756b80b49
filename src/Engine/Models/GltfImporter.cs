/*
 * Builds engine models from glTF binaries in two steps: Parse yields the library's document, and
 * Import turns it into materials, a node tree and clips. ReadNode walks the scene recursively,
 * reads each node's mesh and skin, and records every visited node's path. ReadClip later uses
 * those paths to bind animation channels, so the tree must be read before the clips. Geometry,
 * matrices and keys pass through GltfSpace on the way, and they must all use the same conversion
 * or meshes, skins and animations stop matching.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfAnimation = SharpGLTF.Schema2.Animation;
using GltfPrimitiveType = SharpGLTF.Schema2.PrimitiveType;

namespace Gymnast.Engine;

/// <summary>
/// Reads binary glTF 2.0 (.glb) into an <see cref="ImportedModel"/>: nodes by name, meshes with two UV sets, colours,
/// skins (bones by node name, bind poses from the inverse bind matrices), morph targets as blend shapes (named by the
/// mesh's "targetNames" extra), materials by name and animations as clips.
/// A material's base colour becomes "_Color" and its base colour image "_MainTex"; string extras whose key starts
/// with "_" name a texture by resource path for that property ("_LayerTex1": "texture/face/layer"). An animation's
/// "wrapMode" extra ("Loop", "Once", ...) becomes its clip's wrap mode.
/// </summary>
public static class GltfImporter
{
    // A model is read in a frame of a scene's start; the library's own checks of every index and matrix took a third of
    // that. A file they would have refused still ends in a format error, from the import below.
    private static readonly ReadSettings unvalidated = new() { Validation = SharpGLTF.Validation.ValidationMode.Skip };

    /// <summary>Reads a model; throws <see cref="FormatException"/> when the data is not a readable glTF binary.</summary>
    public static ImportedModel Read(byte[] glb, string name) => Import(Parse(glb, name), name);

    /// <summary>
    /// The first half of <see cref="Read"/>: the file's structure and buffers, without anything of the engine's, so it
    /// may run on any thread.
    /// </summary>
    internal static ModelRoot Parse(byte[] glb, string name)
    {
        // The library may throw many exception types on bad data; callers see only
        // FormatException, except when memory runs out.
        try { return ModelRoot.ParseGLB(new ArraySegment<byte>(glb), unvalidated); }
        catch (Exception e) when (e is not OutOfMemoryException) { throw Unreadable(name, e); }
    }

    /// <summary>The second half of <see cref="Read"/>: the engine's meshes, materials and clips of a parsed file. Main thread only.</summary>
    internal static ImportedModel Import(ModelRoot model, string name)
    {
        // Vertex and key data are only walked here, so damage that the parse let through surfaces
        // now and needs the same wrapping.
        try { return ImportParsed(model, name); }
        catch (Exception e) when (e is not OutOfMemoryException) { throw Unreadable(name, e); }
    }

    private static FormatException Unreadable(string name, Exception e) => new($"model '{name}' is not a readable glTF binary: {e.Message}", e);

    private static ImportedModel ImportParsed(ModelRoot model, string name)
    {
        var materials = new Dictionary<string, Material>(StringComparer.Ordinal);
        // The first of several materials with one name wins; later ones are read and then dropped.
        // Sub-meshes refer to materials by this same name.
        foreach (var m in model.LogicalMaterials) materials.TryAdd(MaterialName(m), ReadMaterial(m));
        // A file without a default scene uses its first one; with no scene at all the result is an
        // empty root, still with materials and clips.
        var scene = model.DefaultScene ?? model.LogicalScenes.FirstOrDefault();
        var tops = scene?.VisualChildren.ToList() ?? [];
        var paths = new Dictionary<Node, string>();
        ModelNode root;
        // A single top node becomes the root itself and has the empty path, so its child "Arm" is
        // at "Arm". With several tops a new root is put above them, and a child of top "Body" is
        // at "Body/Arm".
        if (tops.Count == 1)
        {
            root = ReadNode(tops[0], "", paths);
            paths[tops[0]] = "";
        }
        else
        {
            root = new ModelNode { Name = name };
            foreach (var top in tops) root.Children.Add(ReadNode(top, top.Name ?? "", paths));
        }
        // Must follow the node walk, which fills paths; with an empty map every channel would be
        // skipped.
        var clips = model.LogicalAnimations.Select(a => ReadClip(a, paths)).ToList();
        return new ImportedModel(name, root, materials, clips);
    }

    private static string MaterialName(GltfMaterial m) => m.Name ?? $"material_{m.LogicalIndex}";

    /// <summary>
    /// Reads a node and, recursively, its children. The path given is relative to the model's root
    /// and is stored for the clips.
    /// </summary>
    private static ModelNode ReadNode(Node node, string path, Dictionary<Node, string> paths)
    {
        Matrix4x4.Decompose(GltfSpace.Matrix(node.LocalMatrix), out var scale, out var rotation, out var position);
        var result = new ModelNode { Name = node.Name ?? $"node_{node.LogicalIndex}", Position = position, Rotation = rotation, Scale = scale };
        paths[node] = path;
        // Only a JSON true counts; a text "true" or a number leaves the flag off.
        result.Cloth = node.Extras is System.Text.Json.Nodes.JsonObject extras && extras["cloth"]?.GetValueKind() == System.Text.Json.JsonValueKind.True;
        if (node.Mesh is { } mesh)
        {
            // Each node gets a mesh of its own, even when two nodes share one in the file, so the
            // bind poses set below affect this node alone.
            result.Mesh = ReadMesh(mesh, out var materialNames);
            result.MaterialNames = materialNames;
            if (node.Skin is { } skin)
            {
                // Both arrays follow the skin's joint order, because the vertices' bone indices
                // from JOINTS_0 point into it. Sorting or dropping a joint would attach vertices
                // to the wrong bones.
                var bind = new Matrix4x4[skin.JointsCount];
                var bones = new string[skin.JointsCount];
                for (int i = 0; i < skin.JointsCount; i++)
                {
                    var (joint, inverseBind) = skin.GetJoint(i);
                    bones[i] = joint.Name ?? $"node_{joint.LogicalIndex}";
                    bind[i] = GltfSpace.Matrix(inverseBind);
                }
                result.Mesh.BindPoses = bind;
                result.BoneNames = bones;
                // The skeleton root is optional in glTF; without one the first joint stands in.
                var top = skin.Skeleton ?? (skin.JointsCount > 0 ? skin.GetJoint(0).Item1 : null);
                result.RootBoneName = top?.Name;
            }
        }
        foreach (var child in node.VisualChildren)
        {
            string childName = child.Name ?? $"node_{child.LogicalIndex}";
            result.Children.Add(ReadNode(child, path.Length == 0 ? childName : path + "/" + childName, paths));
        }
        return result;
    }

    /// <summary>
    /// Joins all the mesh's triangle primitives into one vertex set with a sub-mesh for each
    /// primitive. The vertex lists grow in step, so index i means the same vertex in all of them;
    /// materialNames runs parallel to the sub-meshes.
    /// </summary>
    private static Mesh ReadMesh(GltfMesh gltf, out string[] materialNames)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var uv2 = new List<Vector2>();
        var colors = new List<Color>();
        var weights = new List<BoneWeight>();
        var subMeshes = new List<int[]>();
        var names = new List<string>();
        // The largest count of any primitive; those with fewer targets are padded with zero deltas
        // below.
        int targets = gltf.Primitives.Count == 0 ? 0 : gltf.Primitives.Max(p => p.MorphTargetsCount);
        var shapeDeltas = Enumerable.Range(0, targets).Select(_ => (V: new List<Vector3>(), N: new List<Vector3>())).ToArray();
        var shared = new Dictionary<Accessor, int>(ReferenceEqualityComparer.Instance); // primitives over one vertex buffer share its vertices
        foreach (var prim in gltf.Primitives)
        {
            // Strips, fans, lines, points and primitives without positions are passed over whole,
            // adding neither sub-mesh nor material name, so those two lists stay aligned.
            if (prim.DrawPrimitiveType != GltfPrimitiveType.TRIANGLES || prim.GetVertexAccessor("POSITION") is not { } positionAccessor) continue;
            // A repeated position accessor adds only triangles. Its normals, UVs, colours, weights
            // and morph deltas are those of the first primitive that used it.
            if (shared.TryGetValue(positionAccessor, out int seen))
            {
                AddSubMesh(prim, seen);
                continue;
            }
            var pos = positionAccessor.AsVector3Array();
            // The offset must be taken before the positions are added, since it is where this
            // primitive's vertices begin.
            int start = positions.Count, count = pos.Count;
            shared[positionAccessor] = start;
            positions.AddRange(pos.Select(GltfSpace.Point));
            Append(normals, prim.GetVertexAccessor("NORMAL")?.AsVector3Array(), count, GltfSpace.Point, Vector3.UnitY);
            Append(uv, prim.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), count, GltfSpace.TexCoord, Vector2.Zero);
            Append(uv2, prim.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array(), count, GltfSpace.TexCoord, Vector2.Zero);
            Append(colors, prim.GetVertexAccessor("COLOR_0")?.AsColorArray(1f), count, c => new Color(c.X, c.Y, c.Z, c.W), Color.White);
            var joints = prim.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
            var jointWeights = prim.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
            for (int i = 0; i < count; i++)
            {
                // An unskinned primitive still adds one default weight per vertex, to keep the
                // weights in step with the positions.
                if (joints is null || jointWeights is null) { weights.Add(default); continue; }
                var j = joints[i];
                var w = jointWeights[i];
                weights.Add(new BoneWeight((int)j.X, w.X, (int)j.Y, w.Y, (int)j.Z, w.Z, (int)j.W, w.W));
            }
            for (int t = 0; t < targets; t++)
            {
                // Null for a target this primitive lacks, which makes both Append calls write
                // zeros: the shape leaves these vertices where they are.
                var accessors = t < prim.MorphTargetsCount ? prim.GetMorphTargetAccessors(t) : null;
                Append(shapeDeltas[t].V, accessors?.GetValueOrDefault("POSITION")?.AsVector3Array(), count, GltfSpace.Point, Vector3.Zero);
                Append(shapeDeltas[t].N, accessors?.GetValueOrDefault("NORMAL")?.AsVector3Array(), count, GltfSpace.Point, Vector3.Zero);
            }
            AddSubMesh(prim, start);
        }

        // Triangle indices count from the primitive's own first vertex, so start moves them into
        // the joined list. With start 100, triangle 0, 1, 2 becomes 100, 102, 101.
        void AddSubMesh(MeshPrimitive prim, int start)
        {
            // Mirroring one axis turns the winding round.
            subMeshes.Add(prim.GetTriangleIndices().SelectMany(t => new[] { start + t.A, start + t.C, start + t.B }).ToArray());
            names.Add(prim.Material is null ? "" : MaterialName(prim.Material));
        }
        var mesh = new Mesh { Name = gltf.Name ?? $"mesh_{gltf.LogicalIndex}" };
        mesh.Vertices = positions.ToArray();
        mesh.Normals = normals.ToArray();
        mesh.Uv = uv.ToArray();
        // Padding fills these lists even when the file has no such data, so their length cannot
        // tell; the mesh gets second UVs, colours and weights only when some primitive supplies
        // them.
        if (uv2.Count > 0 && gltf.Primitives.Any(p => p.GetVertexAccessor("TEXCOORD_1") is not null)) mesh.Uv2 = uv2.ToArray();
        if (gltf.Primitives.Any(p => p.GetVertexAccessor("COLOR_0") is not null)) mesh.Colors = colors.ToArray();
        if (gltf.Primitives.Any(p => p.GetVertexAccessor("JOINTS_0") is not null)) mesh.BoneWeights = weights.ToArray();
        // A mesh without any triangles still has one sub-mesh. The count is set before the loop
        // that fills the sub-meshes by index.
        mesh.SubMeshCount = Math.Max(1, subMeshes.Count);
        for (int i = 0; i < subMeshes.Count; i++) mesh.SetTriangles(subMeshes[i], i);
        // Names match targets by position; targets past the end of the list are called "shape_"
        // and their index.
        var targetNames = TargetNames(gltf);
        for (int t = 0; t < targets; t++)
            mesh.AddBlendShape(t < targetNames.Length ? targetNames[t] : $"shape_{t}", shapeDeltas[t].V.ToArray(), shapeDeltas[t].N.ToArray());
        materialNames = names.ToArray();
        return mesh;
    }

    /// <summary>
    /// Adds exactly count items whatever the source holds: a null or too short source is made up
    /// with the missing value. This is what keeps the vertex lists equally long.
    /// </summary>
    private static void Append<TIn, TOut>(List<TOut> into, IList<TIn>? source, int count, Func<TIn, TOut> map, TOut missing)
    {
        for (int i = 0; i < count; i++) into.Add(source is not null && i < source.Count ? map(source[i]) : missing);
    }

    private static string[] TargetNames(GltfMesh mesh)
    {
        if (mesh.Extras is not JsonObject extras || extras["targetNames"] is not JsonArray names) return [];
        // An entry that is not text becomes an empty name instead of being left out, so the names
        // after it keep their target.
        return names.Select(n => n?.GetValueKind() == System.Text.Json.JsonValueKind.String ? n.GetValue<string>() : "").ToArray();
    }

    private static Material ReadMaterial(GltfMaterial gltf)
    {
        var material = new Material(Shader.Lit) { Name = MaterialName(gltf) };
        if (gltf.FindChannel("BaseColor") is { } baseColor)
        {
            var c = baseColor.Color;
            material.Color = new Color(c.X, c.Y, c.Z, c.W);
            // The embedded image becomes the main texture only when it decodes; otherwise the
            // material keeps its colour and no texture is set.
            if (baseColor.Texture?.PrimaryImage?.Content is { IsEmpty: false } image)
            {
                var texture = new Texture2D(2, 2) { Name = material.Name + "_MainTex" };
                if (texture.LoadImage(image.Content.Span)) material.MainTexture = texture;
            }
        }
        // Only blended materials change shader; opaque and masked ones stay on the lit one.
        if (gltf.Alpha == AlphaMode.BLEND) material.Shader = Shader.Find("Transparent");
        // Other extras are ignored, and a path that loads no texture leaves its property as it
        // was.
        if (gltf.Extras is JsonObject extras)
            foreach (var (key, value) in extras)
                if (key.StartsWith('_') && value?.GetValueKind() == System.Text.Json.JsonValueKind.String
                    && Resources.Load<Texture2D>(value.GetValue<string>()) is { } texture)
                    material.SetTexture(key, texture);
        return material;
    }

    private static AnimationClip ReadClip(GltfAnimation animation, Dictionary<Node, string> paths)
    {
        var clip = new AnimationClip(animation.Name ?? $"animation_{animation.LogicalIndex}");
        foreach (var channel in animation.Channels)
        {
            // Skips channels for nodes outside the imported scene, which have no path. Morph
            // weight channels pass this test but match no case below, so they add no curve.
            if (channel.TargetNode is not { } node || !paths.TryGetValue(node, out var path)) continue;
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation when channel.GetTranslationSampler() is { } s:
                    var position = clip.SetCurve(path, TransformProperty.Position);
                    foreach (var (time, value) in Keys<Vector3>(s)) position.AddKey(time, GltfSpace.Point(value));
                    break;
                case PropertyPath.rotation when channel.GetRotationSampler() is { } s:
                    var rotation = clip.SetCurve(path, TransformProperty.Rotation);
                    foreach (var (time, value) in Keys<Quaternion>(s)) rotation.AddKey(time, GltfSpace.Rotation(value));
                    break;
                case PropertyPath.scale when channel.GetScaleSampler() is { } s:
                    var scale = clip.SetCurve(path, TransformProperty.Scale);
                    // Scale keys go in unconverted, unlike positions and rotations: mirroring an
                    // axis does not change the size along it.
                    foreach (var (time, value) in Keys<Vector3>(s)) scale.AddKey(time, value);
                    break;
            }
        }
        // A duration of zero leaves the clip's own length alone.
        if (animation.Duration > 0) clip.Length = animation.Duration;
        // TryParse also accepts numbers in text, even ones that no wrap mode has, so IsDefined is
        // needed to turn those away.
        if (animation.Extras is JsonObject extras && extras["wrapMode"]?.GetValueKind() == System.Text.Json.JsonValueKind.String
            && Enum.TryParse<WrapMode>(extras["wrapMode"]!.GetValue<string>(), ignoreCase: true, out var wrap) && Enum.IsDefined(wrap))
            clip.WrapMode = wrap;
        return clip;
    }

    /// <summary>Keys of a sampler; a cubic one is sampled at 30 keys a second.</summary>
    private static IEnumerable<(float Time, T Value)> Keys<T>(IAnimationSampler<T> sampler)
    {
        // Linear and step samplers hand over their keys as they stand; only cubic ones need
        // resampling.
        if (sampler.InterpolationMode != AnimationInterpolationMode.CUBICSPLINE) return sampler.GetLinearKeys();
        var cubic = sampler.GetCubicKeys().ToList();
        // Without keys there is no last one to take the end time from.
        if (cubic.Count == 0) return [];
        var curve = sampler.CreateCurveSampler(true);
        float end = cubic[^1].Key;
        // An end of 0.5 s gives 15 steps and so 16 keys. An end of 0 would give no steps and a
        // division by zero below; the minimum of 1 prevents that.
        int steps = Math.Max(1, (int)MathF.Ceiling(end * 30f));
        return Enumerable.Range(0, steps + 1).Select(i => (end * i / steps, curve.GetPoint(end * i / steps)));
    }
}
