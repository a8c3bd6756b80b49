/*
 * Builds a binary glTF model in memory and returns its bytes. Write creates the bone nodes first,
 * because the skin, the joint numbers in the vertex data and the animation channels all refer to
 * bones by name or position in that list. WriteMesh then packs vertex data into accessors through
 * Floats and View, and UseMaterial shares materials between parts through a dictionary made for
 * one Write call. WriteClip runs last, against nodes that exist by then. No state is kept between
 * calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Writes a <see cref="ModelBlueprint"/> as binary glTF: the root node, the whole skeleton under it (the characters' own unless the model rigs one), one skinned mesh node
/// per mesh part (morph targets named in the mesh's "targetNames" extra) and the animations.
/// Materials name their textures in string extras ("_MainTex": resource path), which the engine's importer resolves.
/// </summary>
public static class GlbWriter
{
    /// <summary>
    /// Bones must be listed parents first and carry unique names: a parent that comes later is not
    /// yet in the node dictionary and the lookup throws. A blueprint without meshes gets no skin,
    /// so it can hold just a skeleton and its clips.
    /// </summary>
    public static byte[] Write(ModelBlueprint spec)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("default");
        var root = scene.CreateNode(spec.RootName);
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        var bones = spec.Skeleton;
        foreach (var bone in bones)
        {
            var parent = bone.Parent is null ? root : nodes[bone.Parent];
            var node = parent.CreateNode(bone.Name);
            var parentWorld = bone.Parent is null ? Matrix4x4.Identity : RestWorld(bones.First(b => b.Name == bone.Parent));
            // Rest poses are in model space but nodes need them relative to the parent. With row
            // vectors, world = local * parentWorld, so local = world * inverse(parentWorld). For
            // unrotated bones at heights 0.7 and 0.5 (the parent), the child's local height is
            // 0.2.
            Matrix4x4.Invert(parentWorld, out var toParent);
            // Translation and rotation rather than a matrix: animation channels may only target such nodes.
            Matrix4x4.Decompose(RestWorld(bone) * toParent, out _, out var turn, out var at);
            node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, turn, at);
            nodes[bone.Name] = node;
        }
        var materials = new Dictionary<string, Material>(StringComparer.Ordinal);
        if (spec.Meshes.Count > 0)
        {
            var skin = model.CreateSkin("skin");
            // The inverse of a bone's rest pose takes a vertex from model space into that bone's
            // space, so the skeleton at rest leaves the mesh unchanged. Joints are bound in the
            // order of the bone list, and jointIndex below must number them in that same order.
            skin.BindJoints(bones.Select(b => (nodes[b.Name], Matrix4x4.Invert(RestWorld(b), out var bind) ? bind : Matrix4x4.Identity)).ToList());
            var jointIndex = bones.Select((b, i) => (b.Name, i)).ToDictionary(x => x.Name, x => x.i);
            foreach (var part in spec.Meshes)
            {
                // Mesh nodes hang under the root rather than under a bone, since the skin is what
                // moves their vertices.
                var node = root.CreateNode(part.Name);
                node.Mesh = WriteMesh(model, part, jointIndex, materials);
                node.Skin = skin;
                if (part.Cloth) node.Extras = new JsonObject { ["cloth"] = true }; // the importer gives this mesh a cloth
            }
        }
        foreach (var clip in spec.Clips) WriteClip(model, clip, nodes, bones);
        return model.WriteGLB().ToArray();
    }

    /// <summary>A bone's rest pose in model space.</summary>
    private static Matrix4x4 RestWorld(Bone bone) => Matrix4x4.CreateFromQuaternion(bone.Rotation) * Matrix4x4.CreateTranslation(bone.Position);

    /// <summary>
    /// The vertex accessors are made once and shared by all primitives of the mesh; a primitive
    /// adds just its own indices and material. That is why triangle indices count through the whole
    /// part and not from the start of a slot.
    /// </summary>
    private static Mesh WriteMesh(ModelRoot model, MeshPart part, Dictionary<string, int> jointIndex, Dictionary<string, Material> materials)
    {
        var mesh = model.CreateMesh(part.Name);
        var position = Vec3(model, part.Positions);
        var normal = Vec3(model, part.Normals);
        var uv = Vec2(model, part.Uv.Select(Flip).ToList());
        // A part without its own second set repeats the first one, so TEXCOORD_1 is present either
        // way.
        var uv2 = Vec2(model, (part.HasOwnUv2 ? part.Uv2 : part.Uv).Select(Flip).ToList());
        // Four joint numbers per vertex in one flat array: slot 2 of vertex 3 is at 3 * 4 + 2 =
        // 14.
        var joints = new ushort[part.Skin.Count * 4];
        var weights = new Vector4[part.Skin.Count];
        Span<float> w = stackalloc float[4];
        for (int i = 0; i < part.Skin.Count; i++)
        {
            // A slot without weight names joint 0, as validators expect.
            var skin = part.Skin[i];
            // The buffer is reused for all vertices, so a vertex with two influences would
            // otherwise keep the third and fourth weights of the one before.
            w.Clear();
            // Influences past the fourth are not read, and weights are written as given, without
            // rescaling to a sum of 1.
            for (int k = 0; k < Math.Min(4, skin.Length); k++)
            {
                if (skin[k].Weight <= 0) continue;
                // A bone name missing from the skeleton throws here.
                joints[i * 4 + k] = (ushort)jointIndex[skin[k].Bone];
                w[k] = skin[k].Weight;
            }
            weights[i] = new Vector4(w[0], w[1], w[2], w[3]);
        }
        var jointAccessor = model.CreateAccessor();
        jointAccessor.SetVertexData(View(model, MemoryMarshal.AsBytes(joints.AsSpan()).ToArray(), BufferMode.ARRAY_BUFFER), 0, part.Skin.Count, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
        var weightAccessor = Vec4(model, weights);
        // Shapes hold offsets from the base positions, not positions. Their normal offsets are all
        // zero, so a morph moves the surface but keeps its base normals.
        var shapes = part.Shapes.Select(s => (Position: Vec3(model, s.Deltas), Normal: Vec3(model, new Vector3[s.Deltas.Length]))).ToList();
        for (int slot = 0; slot < part.Materials.Count; slot++)
        {
            // An empty slot makes no primitive, so the number of primitives can be lower than the
            // number of material slots.
            if (part.Triangles[slot].Count == 0) continue;
            var prim = mesh.CreatePrimitive();
            prim.SetVertexAccessor("POSITION", position);
            prim.SetVertexAccessor("NORMAL", normal);
            prim.SetVertexAccessor("TEXCOORD_0", uv);
            prim.SetVertexAccessor("TEXCOORD_1", uv2);
            prim.SetVertexAccessor("JOINTS_0", jointAccessor);
            prim.SetVertexAccessor("WEIGHTS_0", weightAccessor);
            var indices = model.CreateAccessor();
            // Indices are widened to 32 bits, so a part may have more than 65,535 vertices.
            indices.SetIndexData(View(model, MemoryMarshal.AsBytes(part.Triangles[slot].Select(i => (uint)i).ToArray().AsSpan()).ToArray(), BufferMode.ELEMENT_ARRAY_BUFFER), 0, part.Triangles[slot].Count, IndexEncodingType.UNSIGNED_INT);
            prim.SetIndexAccessor(indices);
            // glTF wants the same targets in the same order on all primitives of a mesh, because
            // weights and names belong to the mesh.
            for (int s = 0; s < shapes.Count; s++)
                prim.SetMorphTargetAccessors(s, new Dictionary<string, Accessor> { ["POSITION"] = shapes[s].Position, ["NORMAL"] = shapes[s].Normal });
            prim.Material = UseMaterial(model, part.Materials[slot], materials);
        }
        if (part.Shapes.Count > 0)
        {
            // One starting weight per shape, all zero, so the mesh first appears unmorphed. The
            // names below follow the same order as the target indices above.
            mesh.SetMorphWeights(new float[part.Shapes.Count]);
            mesh.Extras = new JsonObject { ["targetNames"] = new JsonArray(part.Shapes.Select(s => (JsonNode)JsonValue.Create(s.Name)).ToArray()) };
        }
        return mesh;
    }

    /// <summary>The engine's v counts from the image's bottom row, glTF's from its top.</summary>
    private static Vector2 Flip(Vector2 uv) => new(uv.X, 1 - uv.Y);

    /// <summary>
    /// Materials are shared by name alone: the first blueprint with a name sets colour,
    /// transparency and textures, and a later one with that name gets the same material back
    /// whatever it holds.
    /// </summary>
    private static Material UseMaterial(ModelRoot model, MaterialBlueprint spec, Dictionary<string, Material> made)
    {
        if (made.TryGetValue(spec.Name, out var existing)) return existing;
        var material = model.CreateMaterial(spec.Name);
        material.InitializePBRMetallicRoughness();
        var baseColor = material.FindChannel("BaseColor")!.Value;
        baseColor.Color = spec.Color;
        if (material.FindChannel("MetallicRoughness") is { } mr)
        {
            mr.SetFactor("MetallicFactor", 0f);
            mr.SetFactor("RoughnessFactor", 0.8f);
        }
        // glTF materials are opaque unless told otherwise, and an opaque one ignores the alpha of
        // its colour.
        if (spec.Transparent) material.Alpha = AlphaMode.BLEND;
        if (spec.Textures is { Count: > 0 } textures)
        {
            var extras = new JsonObject();
            foreach (var (property, path) in textures) extras[property] = path;
            material.Extras = extras;
        }
        return made[spec.Name] = material;
    }

    /// <summary>
    /// An animation channel replaces the node's local value instead of adding to it. Rotation keys
    /// are passed through and so must be whole local rotations, while offset keys are relative to
    /// rest and are completed here.
    /// </summary>
    private static void WriteClip(ModelRoot model, ClipSpec clip, Dictionary<string, Node> nodes, IReadOnlyList<Bone> bones)
    {
        var animation = model.CreateAnimation(clip.Name);
        foreach (var (bone, keys) in clip.Rotations) animation.CreateRotationChannel(nodes[bone], keys, true);
        foreach (var (bone, keys) in clip.Offsets)
        {
            var rest = bones.First(b => b.Name == bone);
            var parentAt = rest.Parent is null ? Vector3.Zero : bones.First(b => b.Name == rest.Parent).Position;
            // With a bone at height 0.5, its parent at 0.4 and a key of 0.03, the channel gets 0.5
            // - 0.4 + 0.03 = 0.13.
            animation.CreateTranslationChannel(nodes[bone], keys.ToDictionary(k => k.Key, k => rest.Position - parentAt + k.Value), true);
        }
        animation.Extras = new JsonObject { ["wrapMode"] = clip.WrapMode };
    }

    /// <summary>
    /// Gives the bytes a view of their own, tightly packed (stride 0), which is why accessors start
    /// at offset 0.
    /// </summary>
    private static BufferView View(ModelRoot model, byte[] bytes, BufferMode mode) => model.UseBufferView(bytes, 0, null, 0, mode);

    /// <summary>
    /// Bounds are computed here because glTF requires a minimum and maximum on POSITION accessors.
    /// </summary>
    private static Accessor Vec3(ModelRoot model, IReadOnlyList<Vector3> values)
    {
        var accessor = Floats(model, values, DimensionType.VEC3);
        accessor.UpdateBounds();
        return accessor;
    }

    private static Accessor Vec2(ModelRoot model, IReadOnlyList<Vector2> values) => Floats(model, values, DimensionType.VEC2);

    private static Accessor Vec4(ModelRoot model, IReadOnlyList<Vector4> values) => Floats(model, values, DimensionType.VEC4);

    /// <summary>
    /// Copies the vectors' raw bytes, so the dimension passed in must match the number of floats in
    /// T: 12 bytes a value for VEC3.
    /// </summary>
    private static Accessor Floats<T>(ModelRoot model, IReadOnlyList<T> values, DimensionType dimensions) where T : unmanaged
    {
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(View(model, MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), BufferMode.ARRAY_BUFFER), 0, values.Count, new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }
}
