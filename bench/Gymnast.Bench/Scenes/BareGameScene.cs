using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;
using Raylib_cs;
using Camera = Gymnast.Engine.Camera;
using Color = Gymnast.Engine.Color;
using Mesh = Gymnast.Engine.Mesh;
using Raylib = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RenderTexture = Gymnast.Engine.RenderTexture;
using RlFont = Raylib_cs.Font;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Gymnast.Engine.Texture2D;
using Transform = Gymnast.Engine.Transform;
using RlTransform = Raylib_cs.Transform;

namespace Gymnast.Bench;

/// <summary>
/// A game scene's frame as a plain Raylib-cs program draws it, the baseline of the scenes benchmark. Read once from
/// the engine's frame (its cameras, what each draws, its UI); the frame itself calls only raylib:
/// <list type="bullet">
/// <item>every character the game skins is loaded from the same <c>.glb</c> files as the game's (one raylib model per
/// file and character), posed once a frame with raylib's own skinning (<c>UpdateModelAnimation</c>, a slow turn of
/// the pose the game's bones hold when it is read) and drawn with <c>DrawModel</c> in every camera that sees it, after
/// the opaque meshes and before the see-through ones, as the engine orders them;</item>
/// <item>every other mesh a camera draws is uploaded once as it is and drawn with <c>DrawMesh</c>;</item>
/// <item>a camera drawing into a texture draws into a raylib render texture of the same size first;</item>
/// <item>the UI's images, raw images and texts are drawn at the places the engine laid them out, through rlgl's
/// batch and <c>DrawTextEx</c>.</item>
/// </list>
/// All meshes are lit by the same key light, fill and sky as the engine's scene shader (<see cref="BareRaylib"/>). Cameras use the engine's
/// view and projection matrices, so both programs show the same picture. Particles are drawn as they stood when it
/// was read, as soft round spots. A camera with image effects draws into an image of its target's size first, which
/// each effect's shader then draws onward, the last onto the target.
/// Needs the window open.
/// </summary>
internal sealed unsafe class BareGameScene : IDisposable
{
    private const int PoseFrames = 120;

    private readonly RlShader shader;
    private readonly List<BareCamera> cameras = new();
    private readonly List<BareCharacter> characters = new();
    private readonly Dictionary<(Mesh, int), RlMesh> meshes = new();
    private readonly Dictionary<Texture2D, RlTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(string, int), RlFont> fonts = new();
    private readonly Dictionary<string, RlShader> effectShaders = new();
    private readonly List<RlMaterial> materials = new();
    private readonly RlTexture softSpot;
    private int frame;

    public BareGameScene(GlbSources sources)
    {
        var spot = Raylib.GenImageGradientRadial(64, 64, 0f, RColor.White, new RColor(255, 255, 255, 0));
        softSpot = Raylib.LoadTextureFromImage(spot);
        Raylib.UnloadImage(spot);
        Raylib.SetTextureFilter(softSpot, TextureFilter.Bilinear);
        shader = BareRaylib.LoadLitShader();

        var ui = UiSystem.BuildFrame();
        var all = Camera.AllCameras;
        var byRoot = new Dictionary<Transform, BareCharacter>(ReferenceEqualityComparer.Instance);
        foreach (var pass in FramePlan.Build(all, ui.Canvases))
        {
            var bare = new BareCamera();
            if (pass.Camera is { } camera) ReadCamera(camera, bare, sources, byRoot, ui.ParticleSystems);
            bare.UiSize = ui.ScreenSize;
            foreach (var canvas in pass.Canvases) ReadCanvas(canvas, bare);
            cameras.Add(bare);
        }
        if (Environment.GetEnvironmentVariable("BARE_DEBUG") == "1")
            foreach (var c in cameras)
            {
                double area = 0;
                foreach (var q in c.Quads) for (int i = 0; i + 2 < q.Vertices.Length; i += 3) area += MathF.Abs(Vector2Cross(q.Vertices[i + 1].Position - q.Vertices[i].Position, q.Vertices[i + 2].Position - q.Vertices[i].Position)) / 2;
                Console.Error.WriteLine($"bare camera target {c.Target?.Texture.Width}: statics {c.Statics.Count}, chars {c.Characters.Count}, quads {c.Quads.Count} area {area / (1280 * 720):0.0} screens, soft {c.Quads.Count(q => q.Texture == softSpot.Id)}, labels {c.Labels.Count}, particles {c.Particles.Count}");
            }
    }

    private static float Vector2Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Characters drawn, each with its own models.</summary>
    public int CharacterCount => characters.Count;

    /// <summary>Skinned meshes of the game that came from no file, drawn here unposed as plain meshes.</summary>
    public int UnmatchedSkinned { get; private set; }

    /// <summary>Vertices skinned each frame.</summary>
    public int SkinnedVertices => characters.Sum(c => c.Parts.Sum(p => Enumerable.Range(0, p.Model.MeshCount).Sum(i => p.Model.Meshes[i].VertexCount)));

    public void DrawFrame() => DrawFrame(null);

    /// <summary>Draws a frame; with a path, also writes it as a PNG before the swap.</summary>
    public void DrawFrame(string? picturePath)
    {
        frame++;
        foreach (var character in characters)
            foreach (var (model, animation) in character.Parts)
                Raylib.UpdateModelAnimation(model, animation, (frame + character.Phase) % PoseFrames);

        Raylib.BeginDrawing();
        foreach (var camera in cameras)
        {
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            if (camera.Target is { } target)
            {
                Raylib.BeginTextureMode(target);
                width = target.Texture.Width;
                height = target.Texture.Height;
            }
            if (camera.EffectImages is var (first, second))
            {
                // Drawn into an image of the target's size, then through each effect's shader onto the next image or
                // the target, as a plain program would.
                if (camera.Target is not null) Raylib.EndTextureMode();
                Raylib.BeginTextureMode(first);
                Raylib.ClearBackground(camera.Background);
                Draw3D(camera);
                Raylib.EndTextureMode();
                var source = first;
                for (int e = 0; e < camera.Effects.Count; e++)
                {
                    bool last = e == camera.Effects.Count - 1;
                    var destination = source.Texture.Id == first.Texture.Id ? second : first;
                    if (last) { if (camera.Target is { } t) Raylib.BeginTextureMode(t); }
                    else Raylib.BeginTextureMode(destination);
                    var (shader, mainTex, uniforms) = camera.Effects[e];
                    Raylib.BeginShaderMode(shader);
                    foreach (var (location, value) in uniforms) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
                    Raylib.SetShaderValueTexture(shader, mainTex, source.Texture);
                    Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height), Vector2.Zero, RColor.White);
                    Raylib.EndShaderMode();
                    if (!last) Raylib.EndTextureMode();
                    source = destination;
                }
            }
            else
            {
                if (camera.Clears) Raylib.ClearBackground(camera.Background);
                if (camera.Draws) Draw3D(camera);
            }
            DrawUi(camera, width, height);
            if (camera.Target is not null) Raylib.EndTextureMode();
        }
        if (picturePath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(shot, picturePath);
            Raylib.UnloadImage(shot);
        }
        Raylib.EndDrawing();
    }

    private void Draw3D(BareCamera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.SetMatrixModelView(camera.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        BareRaylib.Light(shader, camera.Lighting);
        // As the engine orders its draws: opaque meshes, then the characters, then see-through meshes (a camera's
        // viewfinder, shadows) without writing depth, so they hide nothing drawn after them.
        DrawStatics(camera, blended: false);
        Rlgl.DisableColorBlend();
        foreach (int c in camera.Characters)
        {
            var character = characters[c];
            Cull(character.Transform);
            foreach (var (model, _) in character.Parts)
            {
                var placed = model;
                placed.Transform = character.Transform;
                Raylib.DrawModel(placed, Vector3.Zero, 1f, RColor.White);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // A character's overlay materials (the clinic's redness) draw their mesh, posed above, once more each, blended.
        Rlgl.EnableColorBlend();
        foreach (int c in camera.Characters)
        {
            var character = characters[c];
            Cull(character.Transform);
            foreach (var (part, mesh, material) in character.Overlays)
                Raylib.DrawMesh(character.Parts[part].Model.Meshes[mesh], material, character.Transform);
        }
        DrawStatics(camera, blended: true);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.DrawRenderBatchActive();
        if (camera.Particles.Count > 0)
        {
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            Rlgl.SetTexture(softSpot.Id);
            foreach (var (a, b, c, d, colour) in camera.Particles)
            {
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
                Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
                Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(b.X, b.Y, b.Z);
                Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X, c.Y, c.Z);
                Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(d.X, d.Y, d.Z);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
    }

    private static void DrawStatics(BareCamera camera, bool blended)
    {
        foreach (var draw in camera.Statics)
        {
            if (draw.Blended != blended) continue;
            Cull(draw.Transform);
            if (draw.Blended) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
            Raylib.DrawMesh(draw.Mesh, draw.Material, draw.Transform);
        }
    }

    /// <summary>The engine's picture winds clockwise; the face to cull swaps under a mirroring placement.</summary>
    private static void Cull(Matrix4x4 raylibTransform) => Rlgl.SetCullFace(raylibTransform.GetDeterminant() < 0 ? 1 : 0);

    private void DrawUi(BareCamera camera, int width, int height)
    {
        if (camera.Quads.Count == 0 && camera.Labels.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, camera.UiSize.X, camera.UiSize.Y, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        int label = 0;
        foreach (var quad in camera.Quads)
        {
            for (; label < camera.Labels.Count && camera.Labels[label].Before <= quad.Order; label++) DrawLabel(camera.Labels[label]);
            Rlgl.SetTexture(quad.Texture);
            var v = quad.Vertices;
            for (int i = 0; i + 2 < v.Length; i += 3)
            {
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(quad.Colour.R, quad.Colour.G, quad.Colour.B, quad.Colour.A);
                Corner(v[i]); Corner(v[i + 1]); Corner(v[i + 2]); Corner(v[i + 2]);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
        }
        for (; label < camera.Labels.Count; label++) DrawLabel(camera.Labels[label]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void Corner(UiVertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static void DrawLabel(BareLabel label) => Raylib.DrawTextEx(label.Font, label.Text, label.At, label.Size, 0, label.Colour);

    public void Dispose()
    {
        foreach (var character in characters)
            foreach (var (model, animation) in character.Parts)
            {
                Raylib.UnloadModelAnimation(animation);
                Raylib.UnloadModel(model);
            }
        foreach (var font in fonts.Values) Raylib.UnloadFont(font);
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        foreach (var camera in cameras)
            if (camera.EffectImages is var (first, second))
            {
                Raylib.UnloadRenderTexture(first);
                Raylib.UnloadRenderTexture(second);
            }
        foreach (var fx in effectShaders.Values) Raylib.UnloadShader(fx);
        foreach (var mesh in meshes.Values) Raylib.UnloadMesh(mesh);
        Raylib.UnloadTexture(softSpot);
        Raylib.UnloadShader(shader);
    }

    private void ReadCamera(Camera camera, BareCamera bare, GlbSources sources, Dictionary<Transform, BareCharacter> byRoot, IReadOnlySet<ParticleSystem> uiParticles)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var system in ParticleSystem.ActiveSystems)
        {
            if (!camera.SeesLayer(system.SceneObject.Layer) || uiParticles.Contains(system)) continue;
            foreach (var p in system.GetSprites())
            {
                float half = p.Size * 0.5f;
                float r = -p.Rotation * MathF.PI / 180f;
                var u = right * (MathF.Cos(r) * half) + up * (MathF.Sin(r) * half);
                var v = up * (MathF.Cos(r) * half) - right * (MathF.Sin(r) * half);
                bare.Particles.Add((p.Position - u - v, p.Position + u - v, p.Position + u + v, p.Position - u + v, ToRaylib(p.Color)));
            }
        }
        bare.Draws = true;
        bare.Clears = camera.ClearsColor;
        bare.Background = ToRaylib(camera.BackgroundColor);
        if (camera.TargetTexture is { } texture) bare.Target = TargetFor(texture);
        foreach (var effect in camera.ImageEffects)
        {
            var name = effect.Material!.Shader.Name;
            if (!effectShaders.TryGetValue(name, out var fx))
                effectShaders[name] = fx = Raylib.LoadShaderFromMemory(EffectShaderCode.Vertex, EffectShaderCode.Fragment(name) ?? EffectShaderCode.Copy);
            var uniforms = new FloatUniforms();
            effect.Material.VisitProperties(uniforms);
            var set = uniforms.Values.Select(u => (Raylib.GetShaderLocation(fx, u.Name), u.Value)).Where(u => u.Item1 >= 0).ToList();
            bare.Effects.Add((fx, Raylib.GetShaderLocation(fx, "_MainTex"), set));
        }
        if (bare.Effects.Count > 0)
        {
            int w = bare.Target?.Texture.Width ?? Raylib.GetScreenWidth(), h = bare.Target?.Texture.Height ?? Raylib.GetScreenHeight();
            bare.EffectImages = (Raylib.LoadRenderTexture(w, h), Raylib.LoadRenderTexture(w, h));
        }
        bare.View = RaylibSpace.View(camera);
        bare.Projection = RaylibSpace.Projection(camera);
        bare.Lighting = SceneLighting.For(camera.EffectiveLight, camera);
        var seen = new HashSet<int>();
        foreach (var item in RenderList.Build(camera))
        {
            if (item.Renderer is SkinnedMeshRenderer smr && smr.SharedMesh is { } shared && sources.FileOf(shared) is { } file)
            {
                var root = CharacterRoot(smr);
                if (!byRoot.TryGetValue(root, out var character))
                {
                    byRoot[root] = character = new BareCharacter(characters.Count, root);
                    characters.Add(character);
                }
                character.Add(file, shader, smr.Bones);
                if (IsOverlay(smr, item.Material, shared.SubMeshCount))
                    character.Overlay(file, shared.VertexCount, MaterialFor(item));
                else if (item.MainTexture is Texture2D main) character.Texture(file, shared.VertexCount, TextureFor(main));
                if (seen.Add(character.Index)) bare.Characters.Add(character.Index);
                continue;
            }
            if (item.Renderer is SkinnedMeshRenderer) UnmatchedSkinned++;
            if (!meshes.TryGetValue((item.Mesh, item.SubMesh), out var mesh)) meshes[(item.Mesh, item.SubMesh)] = mesh = BareRaylib.Upload(item.Mesh, item.SubMesh);
            if (mesh.VertexCount == 0) continue;
            bare.Statics.Add(new BareDraw(mesh, MaterialFor(item), RaylibSpace.ToRaylib(item.World), item.Material.BlendMode is Engine.BlendMode.Transparent or Engine.BlendMode.Additive));
        }
    }

    /// <summary>A raylib material of the draw's colour, tint and main texture, lit by the scene shader.</summary>
    private RlMaterial MaterialFor(DrawItem item)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(item.Material.Color * item.Tint);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureFor(item.MainTexture);
        materials.Add(material);
        return material;
    }

    /// <summary>Whether the material sits in a slot past the renderer's last sub-mesh, which draws that sub-mesh again over itself.</summary>
    private static bool IsOverlay(Renderer renderer, Engine.Material material, int subMeshes)
    {
        var slots = renderer.MaterialSlots;
        for (int i = subMeshes; i < slots.Length; i++)
            if (ReferenceEquals(slots[i], material)) return true;
        return false;
    }

    /// <summary>The object a character's skeleton hangs from: the parent of its "Bip001" bone, or the renderer's parent.</summary>
    private static Transform CharacterRoot(SkinnedMeshRenderer smr)
    {
        foreach (var bone in smr.Bones)
            for (var t = bone; t is not null; t = t.Parent)
                if (t.SceneObject.Name == "Bip001") return t.Parent ?? t;
        return smr.Transform.Parent ?? smr.Transform;
    }

    private void ReadCanvas(UiCanvasBatch canvas, BareCamera bare)
    {
        foreach (var item in canvas.Items)
        {
            int order = bare.Quads.Count;
            switch (item.Kind)
            {
                case UiDrawKind.Text:
                    foreach (var run in item.TextRuns)
                        bare.Labels.Add(new BareLabel(order, run.Text, run.Position, run.PixelHeight, ToRaylib(run.Color), FontFor(run.Font.FilePath, run.PixelHeight)));
                    break;
                case UiDrawKind.Particles:
                    var spots = new List<UiParticleQuad>();
                    item.AddParticleQuads(spots);
                    foreach (var spot in spots)
                    {
                        var q = spot.Quad;
                        bare.Quads.Add(new BareQuad(bare.Quads.Count, softSpot.Id, ToRaylib(spot.Color),
                        [
                            new UiVertex(q.LowerLeft, new Vector2(0, 0)), new UiVertex(q.LowerRight, new Vector2(1, 0)), new UiVertex(q.UpperRight, new Vector2(1, 1)),
                            new UiVertex(q.LowerLeft, new Vector2(0, 0)), new UiVertex(q.UpperRight, new Vector2(1, 1)), new UiVertex(q.UpperLeft, new Vector2(0, 1)),
                        ]));
                    }
                    break;
                default:
                    var texture = item.Texture switch
                    {
                        Texture2D t => TextureFor(t).Id,
                        RenderTexture r => TargetFor(r).Texture.Id,
                        _ => Rlgl.GetTextureIdDefault(),
                    };
                    bare.Quads.Add(new BareQuad(order, texture, ToRaylib(item.Color), item.Triangles().ToArray()));
                    break;
            }
        }
    }

    private RlTexture TextureFor(Texture? texture)
    {
        if (texture is not Texture2D t) return new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (textures.TryGetValue(t, out var made)) return made;
        var pixels = t.GetPixels32();
        fixed (Color32* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            made = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref made);
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        return textures[t] = made;
    }

    private RenderTexture2D TargetFor(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target)) targets[texture] = target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        return target;
    }

    private RlFont FontFor(string? path, float pixelHeight) => BareRaylib.Font(fonts, path, pixelHeight);

    private static RColor ToRaylib(Color c) => BareRaylib.Colour(c);

    private sealed class BareCamera
    {
        public bool Draws, Clears;
        public RColor Background;
        public RenderTexture2D? Target;
        public Matrix4x4 View, Projection;
        public SceneLighting Lighting;
        public Vector2 UiSize = new(1, 1);
        public readonly List<BareDraw> Statics = new();
        public readonly List<int> Characters = new();
        public readonly List<BareQuad> Quads = new();
        public readonly List<BareLabel> Labels = new();
        public readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, RColor Colour)> Particles = new();
        public readonly List<(RlShader Shader, int MainTex, List<(int Location, float Value)> Floats)> Effects = new();
        public (RenderTexture2D First, RenderTexture2D Second)? EffectImages;
    }

    /// <summary>The float properties of an effect's material, which its shader takes as uniforms of their names.</summary>
    private sealed class FloatUniforms : IMaterialPropertyVisitor
    {
        public readonly List<(string Name, float Value)> Values = new();
        public void Float(int id, float value) => Values.Add((Engine.Shader.PropertyName(id), value));
        public void Color(int id, Color value) { }
        public void Vector(int id, Vector4 value) { }
        public void Texture(int id, Texture? value) { }
    }

    private readonly record struct BareDraw(RlMesh Mesh, RlMaterial Material, Matrix4x4 Transform, bool Blended);

    private readonly record struct BareQuad(int Order, uint Texture, RColor Colour, UiVertex[] Vertices);

    private readonly record struct BareLabel(int Before, string Text, Vector2 At, float Size, RColor Colour, RlFont Font);

    /// <summary>One character: a raylib model of each file it wears, with a pose animation made for that model.</summary>
    private sealed class BareCharacter(int index, Transform root)
    {
        private readonly Transform characterRoot = root;
        private static readonly Matrix4x4 mirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);
        private readonly Dictionary<string, int> files = new();

        public int Index { get; } = index;

        /// <summary>Where raylib's model space (glTF's, mirrored from the engine's across X) goes in the world.</summary>
        public Matrix4x4 Transform { get; } = RaylibSpace.ToRaylib(mirrorX * root.LocalToWorldMatrix);

        public int Phase { get; } = index * 17;

        public List<(Model Model, ModelAnimation Animation)> Parts { get; } = new();

        /// <summary>Loads the file once for the character, posed as the game's bones of that renderer stand now.</summary>
        public void Add(string file, RlShader shader, IReadOnlyList<Transform?> bones)
        {
            if (!files.TryAdd(file, Parts.Count)) return;
            var model = Raylib.LoadModel(file);
            for (int m = 0; m < model.MaterialCount; m++) model.Materials[m].Shader = shader;
            Parts.Add((model, Turning(model, Pose(model, bones))));
        }

        /// <summary>
        /// Each bone of the model where the game's bone of the same name stands, in the model's space (the glTF's, the
        /// character root's mirrored across X), so the character shows the pose she holds in the game (seated, a hand
        /// held up to the camera) and covers the same pixels; a bone the game lacks keeps its bind pose.
        /// </summary>
        private RlTransform[] Pose(Model model, IReadOnlyList<Transform?> bones)
        {
            var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
            foreach (var bone in bones)
                if (bone is not null) byName.TryAdd(bone.SceneObject.Name, bone);
            Matrix4x4.Invert(characterRoot.LocalToWorldMatrix, out var toRoot);
            var pose = new RlTransform[model.BoneCount];
            for (int b = 0; b < model.BoneCount; b++)
            {
                pose[b] = model.BindPose[b];
                if (!byName.TryGetValue(new string(model.Bones[b].Name), out var bone)) continue;
                var inModel = mirrorX * bone.LocalToWorldMatrix * toRoot * mirrorX;
                if (!Matrix4x4.Decompose(inModel, out var scale, out var rotation, out var translation)) continue;
                pose[b] = new RlTransform { Translation = translation, Rotation = rotation, Scale = scale };
            }
            return pose;
        }

        /// <summary>
        /// Binds the game's texture to the file's meshes of that many vertices (raylib reads textures only from the
        /// file, and the game's come from files of their own). Each mesh gets a material of its own for it.
        /// </summary>
        public void Texture(string file, int vertexCount, RlTexture texture)
        {
            var model = Parts[files[file]].Model;
            for (int i = 0; i < model.MeshCount; i++)
            {
                if (model.Meshes[i].VertexCount != vertexCount) continue;
                var material = Raylib.LoadMaterialDefault();
                material.Shader = model.Materials[model.MeshMaterial[i]].Shader;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = model.Materials[model.MeshMaterial[i]].Maps[(int)MaterialMapIndex.Albedo].Color;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
                Raylib.SetModelMeshMaterial(ref model, i, AddMaterial(ref model, material));
            }
            Parts[files[file]] = (model, Parts[files[file]].Animation);
        }

        /// <summary>Overlay draws: the part, its mesh, and the blended material it is drawn with once more.</summary>
        public List<(int Part, int Mesh, RlMaterial Material)> Overlays { get; } = new();

        /// <summary>Draws the file's meshes of that many vertices once more with the material, over themselves.</summary>
        public void Overlay(string file, int vertexCount, RlMaterial material)
        {
            int part = files[file];
            var model = Parts[part].Model;
            for (int i = 0; i < model.MeshCount; i++)
                if (model.Meshes[i].VertexCount == vertexCount) Overlays.Add((part, i, material));
        }

        private static int AddMaterial(ref Model model, RlMaterial material)
        {
            var grown = (RlMaterial*)Raylib.MemRealloc(model.Materials, (uint)((model.MaterialCount + 1) * sizeof(RlMaterial)));
            grown[model.MaterialCount] = material;
            model.Materials = grown;
            return model.MaterialCount++;
        }

        /// <summary>The pose turning a little back and forth about the vertical, as raylib's loader lays out poses (model space).</summary>
        private static ModelAnimation Turning(Model model, RlTransform[] held)
        {
            int bones = model.BoneCount;
            var animation = new Animation { BoneCount = bones, FrameCount = PoseFrames };
            animation.Bones = (BoneInfo*)Raylib.MemAlloc((uint)(bones * sizeof(BoneInfo)));
            for (int b = 0; b < bones; b++) animation.Bones[b] = model.Bones[b];
            animation.FramePoses = (RlTransform**)Raylib.MemAlloc((uint)(PoseFrames * sizeof(RlTransform*)));
            for (int f = 0; f < PoseFrames; f++)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f * MathF.Sin(f * MathF.Tau / PoseFrames));
                var pose = (RlTransform*)Raylib.MemAlloc((uint)(bones * sizeof(RlTransform)));
                for (int b = 0; b < bones; b++)
                {
                    var at = held[b];
                    pose[b] = new RlTransform
                    {
                        Translation = Vector3.Transform(at.Translation, turn),
                        Rotation = Quaternion.Normalize(turn * at.Rotation),
                        Scale = at.Scale,
                    };
                }
                animation.FramePoses[f] = pose;
            }
            return System.Runtime.CompilerServices.Unsafe.As<Animation, ModelAnimation>(ref animation);
        }

        /// <summary>Raylib's animation layout with writable fields (Raylib-cs makes them read-only).</summary>
        private struct Animation
        {
            public int BoneCount;
            public int FrameCount;
            public BoneInfo* Bones;
            public RlTransform** FramePoses;
            public fixed sbyte Name[32];
        }
    }
}
