using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>What a mesh draw needs of the scene shader, each feature compiled into a program of its own.</summary>
[Flags]
internal enum SceneFeatures
{
    None = 0,
    /// <summary>Bent by bone matrices from its bind pose.</summary>
    Skinned = 1,
    /// <summary>Lit by the camera's <see cref="SceneLighting"/>.</summary>
    Lit = 2,
    /// <summary>Two painted layers over the main texture (makeup).</summary>
    Layers = 4,
    /// <summary>Fragments below an alpha cut-off are dropped.</summary>
    Cutout = 8,
    /// <summary>A hair dye by hue, with saturation and lightness corrections.</summary>
    DyeHue = 16,
    /// <summary>A hair dye of a swatch colour.</summary>
    DyeSwatch = 32,
    /// <summary>A noise dissolve with a glowing rim.</summary>
    Dissolve = 64,
}

/// <summary>
/// The shader meshes are drawn with: texture × colour × vertex colour, up to two layer textures over it, the first on
/// the first UV set and the second on the second (painted makeup, where the makeup kit paints them: each blends in by
/// its own alpha), an alpha cut-off, hair dyes, a noise dissolve with a glowing rim, and for lit materials the
/// camera's <see cref="SceneLighting"/> (a key, a fill from the camera and a sky). Skinned meshes are bent here from
/// their bind pose by the pose's bone matrices, uploaded once per pose and camera.
/// Each combination of features a draw asks for is a program of its own, compiled on first use: a software
/// rasteriser runs both sides of a branch, so a shader with every feature behind a switch costs every draw all of them.
/// Meshes are drawn straight through rlgl, which costs far fewer driver calls per mesh than raylib's own mesh drawing.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Most bones a mesh may have to be skinned here; meshes with more are posed on the CPU.</summary>
    public const int SkinBones = 64;

    private const string VertexCode = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        // Row-vector matrices (p * M), mesh space to the renderer's space; an all-zero matrix is a missing bone.
        uniform mat4 boneMatrices[BONES];
        #endif
        out vec2 fragTexCoord;
        out vec2 fragTexCoord2;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec4 position = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #ifdef SKINNED
            // Each vertex follows its weighted bones; a missing bone's weight is left out, and a vertex with no bone
            // left keeps its rest place.
            vec3 p = vec3(0.0);
            vec3 n = vec3(0.0);
            float total = 0.0;
            for (int i = 0; i < 4; i++)
            {
                float w = vertexBoneWeights[i];
                mat4 m = boneMatrices[int(vertexBoneIds[i])];
                if (w > 0.0 && m[3][3] != 0.0)
                {
                    p += (position * m).xyz * w;
                    n += (vec4(vertexNormal, 0.0) * m).xyz * w;
                    total += w;
                }
            }
            if (total > 0.0)
            {
                position = vec4(p / total, 1.0);
                normal = n;
            }
        #endif
            fragPosition = position.xyz;
            fragTexCoord = vertexTexCoord;
            fragTexCoord2 = vertexTexCoord2;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(normal, 0.0)).xyz;
            gl_Position = mvp * position;
        }
        """;

    private const string FragmentCode = """
        in vec2 fragTexCoord;
        in vec2 fragTexCoord2;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        #ifdef LAYERS
        uniform sampler2D layer1;
        uniform sampler2D layer2;
        #endif
        #ifdef CUTOUT
        uniform float cutoff;
        #endif
        #ifdef LIT
        LIGHTING
        #endif
        #ifdef DYE_SWATCH
        uniform vec4 dyeColor;
        uniform float dyeMean;
        #endif
        #ifdef DYE_HUE
        uniform vec4 hueColor;
        uniform vec3 saturFix;
        uniform vec3 lightFix;
        vec3 rgb2hsv(vec3 c)
        {
            vec4 K = vec4(0.0, -1.0 / 3.0, 2.0 / 3.0, -1.0);
            vec4 p = mix(vec4(c.bg, K.wz), vec4(c.gb, K.xy), step(c.b, c.g));
            vec4 q = mix(vec4(p.xyw, c.r), vec4(c.r, p.yzx), step(p.x, c.r));
            float d = q.x - min(q.w, q.y);
            float e = 1.0e-10;
            return vec3(abs(q.z + (q.w - q.y) / (6.0 * d + e)), d / (q.x + e), q.x);
        }
        vec3 hsv2rgb(vec3 c)
        {
            vec3 p = abs(fract(c.xxx + vec3(1.0, 2.0 / 3.0, 1.0 / 3.0)) * 6.0 - 3.0);
            return c.z * mix(vec3(1.0), clamp(p - 1.0, 0.0, 1.0), c.y);
        }
        #endif
        #ifdef DISSOLVE
        uniform float dissolveCutoff;
        uniform float dissolveRevert;
        uniform vec4 dissolveEdge;
        uniform float dissolveWidth;
        uniform float dissolveScale;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float valueNoise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        #endif
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
        #ifdef DYE_SWATCH
            // A hair dye of a swatch: the swatch's colour, each strand as much lighter or darker than it as the
            // texture's strand is than the texture's mean, and a little highlight or shade on top, so even a black
            // dye keeps its strands.
            float shade = clamp(dot(t.rgb, vec3(0.299, 0.587, 0.114)) / max(dyeMean, 0.05), 0.55, 1.45);
            t.rgb = clamp(dyeColor.rgb * shade + vec3(0.12 * (shade - 1.0)), 0.0, 1.0);
        #endif
        #ifdef DYE_HUE
            // A hair dye by hue alone: the texture's strands keep their light and dark, the hue becomes the dye's.
            vec3 hsv = rgb2hsv(t.rgb);
            hsv.x = rgb2hsv(hueColor.rgb).x;
            if (hsv.y < saturFix.x) hsv.y = saturFix.z + hsv.y * saturFix.y;
            if (hsv.z > lightFix.x) hsv.z = lightFix.z + hsv.z * lightFix.y;
            t.rgb = hsv2rgb(clamp(hsv, 0.0, 1.0));
        #endif
            vec4 c = t * colDiffuse * fragColor;
        #ifdef CUTOUT
            if (c.a < cutoff) discard;
        #endif
        #ifdef DISSOLVE
            // Two octaves of noise spread over 0..1: below the threshold the surface is gone (above it with revert),
            // and a band next to the threshold glows.
            float rim = 0.0;
            vec3 q = fragPosition * dissolveScale;
            float n = 0.65 * valueNoise(q) + 0.35 * valueNoise(q * 2.7 + vec3(11.0, 5.0, 3.0));
            n = clamp((n - 0.18) / 0.64, 0.0, 1.0);
            float gap = dissolveRevert > 0.5 ? dissolveCutoff - n : n - dissolveCutoff;
            if (gap < 0.0 || (dissolveRevert > 0.5 ? dissolveCutoff <= 0.0 : dissolveCutoff >= 1.0)) discard;
            bool moving = dissolveCutoff > 0.001 && dissolveCutoff < 0.999;
            if (moving && dissolveWidth > 0.0) rim = 1.0 - smoothstep(0.0, dissolveWidth, gap);
        #endif
        #ifdef LAYERS
            vec4 l1 = texture(layer1, fragTexCoord);
            c.rgb = mix(c.rgb, l1.rgb, l1.a);
            vec4 l2 = texture(layer2, fragTexCoord2);
            c.rgb = mix(c.rgb, l2.rgb, l2.a);
        #endif
        #ifdef LIT
            float len = length(fragNormal);
            if (len > 0.0)
            {
                c.rgb = shoulder(c.rgb * sceneLight(fragNormal / len));
            }
        #endif
        #ifdef DISSOLVE
            c.rgb = mix(c.rgb, dissolveEdge.rgb, rim * dissolveEdge.a);
        #endif
            finalColor = c;
        }
        """;

    private readonly Dictionary<SceneFeatures, Program?> programs = new();
    private readonly Program fallback;
    private Program? current;
    private int pass;
    private Matrix4x4 viewProjection;
    private SceneLighting lighting;
    private uint boundTexture, boundLayer1, boundLayer2;

    /// <summary>
    /// A software rasteriser sorts each triangle it is given into screen tiles and keeps it, with its interpolants,
    /// until the frame is drawn: some 450 bytes a triangle. The contest's ten girls are over 100,000 triangles, so a
    /// frame of them held over 40 MB, kept by the heap from then on. Past this many triangles queued in a frame (some
    /// 9 MB), the ones queued so far are drawn before more are given. A crowded frame drawn in parts takes no longer:
    /// the rasteriser's threads share out each part's tiles as they do a whole frame's.
    /// </summary>
    private const int QueuedTriangleBudget = 20_000;
    private readonly bool budgetTriangles = GlCalls.DrawsOnTheCpu;
    private int queuedTriangles;

    public SceneShader()
    {
        // The bone list as long as the driver takes; without skinning meshes are posed on the CPU.
        foreach (int bones in new[] { SkinBones, SkinBones / 2 })
        {
            skinBones = bones;
            if (ProgramFor(SceneFeatures.Skinned | SceneFeatures.Lit) is not null)
            {
                MaxSkinBones = bones;
                break;
            }
            programs.Clear();
        }
        var plain = ProgramFor(SceneFeatures.Lit);
        IsCustom = plain is not null;
        if (!IsCustom) EngineConsole.Warning("the scene shader did not compile; meshes are drawn unlit with raylib's default shader");
        fallback = plain ?? new Program(new RlShader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() }, SceneFeatures.None, owned: false);
        // Raylib binds every attribute to the same place in every program; one that reads them all shows where.
        var full = (MaxSkinBones > 0 ? ProgramFor(SceneFeatures.Skinned | SceneFeatures.Lit | SceneFeatures.Layers) : null)
            ?? ProgramFor(SceneFeatures.Lit | SceneFeatures.Layers) ?? fallback;
        var s = full.Shader;
        Layout = new VertexLayout(
            s.Locs[(int)ShaderLocationIndex.VertexPosition], s.Locs[(int)ShaderLocationIndex.VertexTexcoord01],
            s.Locs[(int)ShaderLocationIndex.VertexTexcoord02], s.Locs[(int)ShaderLocationIndex.VertexNormal],
            s.Locs[(int)ShaderLocationIndex.VertexColor],
            MaxSkinBones > 0 ? AttributeLocation(s, ShaderLocationIndex.VertexBoneIds, "vertexBoneIds"u8) : -1,
            MaxSkinBones > 0 ? AttributeLocation(s, ShaderLocationIndex.VertexBoneWeights, "vertexBoneWeights"u8) : -1);
        if (Layout.BoneIds < 0 || Layout.BoneWeights < 0) MaxSkinBones = 0;
    }

    private int skinBones = SkinBones;

    /// <summary>False when the driver refused the shader and raylib's default one stands in.</summary>
    public bool IsCustom { get; }

    /// <summary>Most bones a mesh skinned by this shader may use; 0 when it does not skin.</summary>
    public int MaxSkinBones { get; }

    /// <summary>Where the shader reads each vertex attribute (the same in every program: raylib binds them by name).</summary>
    public VertexLayout Layout { get; }

    /// <summary>
    /// Starts a camera's draws: its raylib-form view and projection and its lighting. Flush rlgl's batch first.
    /// </summary>
    public void Begin(Matrix4x4 view, Matrix4x4 projection, in SceneLighting light)
    {
        viewProjection = projection * view;
        lighting = light;
        pass++;
        current = null;
        Rlgl.ActiveTextureSlot(0);
        boundTexture = boundLayer1 = boundLayer2 = 0;
    }

    /// <summary>
    /// Draws one uploaded sub-mesh placed by a raylib-form world matrix, bent by a pose when it has one; layer
    /// textures of 0 mean none (when either is set, the other must be a texture too, a clear one standing in); a
    /// negative cut-off drops nothing.
    /// </summary>
    public void Draw(GpuMeshPart mesh, Matrix4x4 world, uint textureId, Color colour, bool lit, float cutoff, uint layer1Id, uint layer2Id,
        SkinPose? skin, in HairDye? dye, in Dissolve? dissolve)
    {
        var features = SceneFeatures.None;
        bool skinned = skin is not null && skin.Count <= MaxSkinBones;
        if (skinned) features |= SceneFeatures.Skinned;
        if (lit) features |= SceneFeatures.Lit;
        bool layered = layer1Id != 0 && layer2Id != 0;
        if (layered) features |= SceneFeatures.Layers;
        if (cutoff >= 0) features |= SceneFeatures.Cutout;
        if (dye is { } d) features |= d.Colour is null ? SceneFeatures.DyeHue : SceneFeatures.DyeSwatch;
        if (dissolve is not null) features |= SceneFeatures.Dissolve;
        var program = Use(features);

        if (layered)
        {
            BindSlot(1, layer1Id, ref boundLayer1);
            BindSlot(2, layer2Id, ref boundLayer2);
        }
        if ((program.Features & SceneFeatures.Cutout) != 0) program.SetFloat(program.Cutoff, cutoff, ref program.LastCutoff);
        if (skinned && (!ReferenceEquals(skin, program.UploadedPose) || skin!.Version != program.UploadedPoseVersion) && program.Bones >= 0)
        {
            // Sub-meshes of one renderer, drawn one after the other, share the upload.
            fixed (Matrix4x4* bones = skin!.Matrices) Rlgl.SetUniformMatrices(program.Bones, bones, skin.Count);
            program.UploadedPose = skin;
            program.UploadedPoseVersion = skin.Version;
        }
        if (dye is { } hair) program.SetDye(hair);
        if (dissolve is { } melt) program.SetDissolve(melt);
        if (program.Mvp >= 0) Rlgl.SetUniformMatrix(program.Mvp, viewProjection * world);
        if (program.Normal >= 0 && Matrix4x4.Invert(world, out var inverse)) Rlgl.SetUniformMatrix(program.Normal, Matrix4x4.Transpose(inverse));
        if (program.Colour >= 0)
        {
            var c = new Vector4(colour.R, colour.G, colour.B, colour.A);
            Rlgl.SetUniform(program.Colour, &c, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (textureId != boundTexture)
        {
            Rlgl.EnableTexture(textureId);
            boundTexture = textureId;
        }
        if (!Rlgl.EnableVertexArray(mesh.Vao)) return;
        if (mesh.Indexed) Rlgl.DrawVertexArrayElements(0, mesh.Count, null);
        else Rlgl.DrawVertexArray(0, mesh.Count);
        if (budgetTriangles && (queuedTriangles += mesh.Count / 3) > QueuedTriangleBudget && GlCalls.Finish()) queuedTriangles = 0;
    }

    /// <summary>Marks the start of a frame: the last one was drawn in full when it was shown.</summary>
    public void BeginFrame() => queuedTriangles = 0;

    /// <summary>Binds the program for the features (or the nearest that compiled), setting what it keeps per camera the first time in this camera.</summary>
    private Program Use(SceneFeatures features)
    {
        var program = ProgramFor(features) ?? ProgramFor(features & (SceneFeatures.Skinned | SceneFeatures.Lit)) ?? fallback;
        if (ReferenceEquals(program, current)) return program;
        Rlgl.EnableShader(program.Shader.Id);
        current = program;
        if (program.Pass != pass)
        {
            program.Pass = pass;
            program.UploadedPose = null;
            int slot = 0, slot1 = 1, slot2 = 2;
            if (program.Texture >= 0) Rlgl.SetUniform(program.Texture, &slot, (int)ShaderUniformDataType.Int, 1);
            if (program.Layer1 >= 0) Rlgl.SetUniform(program.Layer1, &slot1, (int)ShaderUniformDataType.Int, 1);
            if (program.Layer2 >= 0) Rlgl.SetUniform(program.Layer2, &slot2, (int)ShaderUniformDataType.Int, 1);
            if ((program.Features & SceneFeatures.Lit) != 0)
            {
                Set(program.LightDirection, lighting.KeyDirection);
                Set(program.LightColour, lighting.KeyColour);
                Set(program.FillDirection, lighting.FillDirection);
                Set(program.FillColour, lighting.FillColour);
                Set(program.Sky, lighting.Sky);
                Set(program.Ground, lighting.Ground);
            }
        }
        return program;
    }

    /// <summary>The compiled program of exactly these features, or null when it does not compile (remembered).</summary>
    private Program? ProgramFor(SceneFeatures features)
    {
        if (programs.TryGetValue(features, out var known)) return known;
        var defines = new System.Text.StringBuilder("#version 330\n");
        if ((features & SceneFeatures.Skinned) != 0) defines.Append("#define SKINNED\n");
        if ((features & SceneFeatures.Lit) != 0) defines.Append("#define LIT\n");
        if ((features & SceneFeatures.Layers) != 0) defines.Append("#define LAYERS\n");
        if ((features & SceneFeatures.Cutout) != 0) defines.Append("#define CUTOUT\n");
        if ((features & SceneFeatures.DyeHue) != 0) defines.Append("#define DYE_HUE\n");
        if ((features & SceneFeatures.DyeSwatch) != 0) defines.Append("#define DYE_SWATCH\n");
        if ((features & SceneFeatures.Dissolve) != 0) defines.Append("#define DISSOLVE\n");
        var header = defines.ToString();
        var vertex = header + VertexCode.Replace("BONES", skinBones.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var shader = Raylib.LoadShaderFromMemory(vertex, header + FragmentCode.Replace("LIGHTING", SceneLighting.Glsl));
        Program? made = null;
        if (Usable(shader)) made = new Program(shader, features, owned: true);
        else
        {
            if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
            EngineConsole.Warning($"the scene shader for {features} did not compile; such meshes are drawn without some of it");
        }
        programs[features] = made;
        return made;
    }

    /// <summary>Raylib falls back on its default shader when a program does not link.</summary>
    private static bool Usable(RlShader candidate) => Raylib.IsShaderValid(candidate) && candidate.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Where an attribute is read: as raylib found it, or looked up by name.</summary>
    private static int AttributeLocation(RlShader shader, ShaderLocationIndex index, ReadOnlySpan<byte> name)
    {
        int location = shader.Locs[(int)index];
        if (location >= 0) return location;
        Span<byte> z = stackalloc byte[name.Length + 1];
        name.CopyTo(z);
        fixed (byte* p = z) return Rlgl.GetLocationAttrib(shader.Id, (sbyte*)p);
    }

    private static void BindSlot(int slot, uint textureId, ref uint bound)
    {
        if (textureId == bound) return;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(textureId);
        Rlgl.ActiveTextureSlot(0);
        bound = textureId;
    }

    /// <summary>Unbinds what <see cref="Begin"/> and <see cref="Draw"/> bound, for rlgl's own drawing.</summary>
    public void End()
    {
        if (boundLayer1 != 0 || boundLayer2 != 0)
        {
            for (int slot = 1; slot <= 2; slot++)
            {
                Rlgl.ActiveTextureSlot(slot);
                Rlgl.DisableTexture();
            }
            Rlgl.ActiveTextureSlot(0);
            boundLayer1 = boundLayer2 = 0;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        current = null;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program?.Dispose();
        programs.Clear();
    }

    private static void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>One compiled program with its uniform locations and the values last given to it.</summary>
    private sealed class Program
    {
        private readonly bool owned;

        public Program(RlShader shader, SceneFeatures features, bool owned)
        {
            Shader = shader;
            Features = features;
            this.owned = owned;
            Mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            Normal = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
            Colour = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
            Texture = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
            if (!owned) return;
            LightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
            LightColour = Raylib.GetShaderLocation(shader, "lightColor");
            FillDirection = Raylib.GetShaderLocation(shader, "fillDirection");
            FillColour = Raylib.GetShaderLocation(shader, "fillColor");
            Sky = Raylib.GetShaderLocation(shader, "skyColor");
            Ground = Raylib.GetShaderLocation(shader, "groundColor");
            Cutoff = Raylib.GetShaderLocation(shader, "cutoff");
            Layer1 = Raylib.GetShaderLocation(shader, "layer1");
            Layer2 = Raylib.GetShaderLocation(shader, "layer2");
            HueColour = Raylib.GetShaderLocation(shader, "hueColor");
            SaturFix = Raylib.GetShaderLocation(shader, "saturFix");
            LightFix = Raylib.GetShaderLocation(shader, "lightFix");
            DyeColour = Raylib.GetShaderLocation(shader, "dyeColor");
            DyeMean = Raylib.GetShaderLocation(shader, "dyeMean");
            DissolveCutoff = Raylib.GetShaderLocation(shader, "dissolveCutoff");
            DissolveRevert = Raylib.GetShaderLocation(shader, "dissolveRevert");
            DissolveEdge = Raylib.GetShaderLocation(shader, "dissolveEdge");
            DissolveWidth = Raylib.GetShaderLocation(shader, "dissolveWidth");
            DissolveScale = Raylib.GetShaderLocation(shader, "dissolveScale");
            Bones = Raylib.GetShaderLocation(shader, "boneMatrices");
        }

        public RlShader Shader { get; }
        public SceneFeatures Features { get; }
        public readonly int Mvp, Normal, Colour, Texture;
        public readonly int LightDirection = -1, LightColour = -1, FillDirection = -1, FillColour = -1, Sky = -1, Ground = -1;
        public readonly int Cutoff = -1, Layer1 = -1, Layer2 = -1, Bones = -1;
        public readonly int HueColour = -1, SaturFix = -1, LightFix = -1, DyeColour = -1, DyeMean = -1;
        public readonly int DissolveCutoff = -1, DissolveRevert = -1, DissolveEdge = -1, DissolveWidth = -1, DissolveScale = -1;
        public int Pass = -1;
        public float LastCutoff = float.NaN;
        public SkinPose? UploadedPose;
        public int UploadedPoseVersion = -1;

        public void SetFloat(int location, float value, ref float last)
        {
            if (location < 0 || value == last) return;
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
            last = value;
        }

        public void SetDye(in HairDye dye)
        {
            if (dye.Colour is { } colour)
            {
                float mean = dye.Mean;
                if (DyeColour >= 0) Rlgl.SetUniform(DyeColour, &colour, (int)ShaderUniformDataType.Vec4, 1);
                if (DyeMean >= 0) Rlgl.SetUniform(DyeMean, &mean, (int)ShaderUniformDataType.Float, 1);
                return;
            }
            var hue = dye.Hue;
            var saturation = dye.Saturation;
            var light = dye.Light;
            if (HueColour >= 0) Rlgl.SetUniform(HueColour, &hue, (int)ShaderUniformDataType.Vec4, 1);
            if (SaturFix >= 0) Rlgl.SetUniform(SaturFix, &saturation, (int)ShaderUniformDataType.Vec3, 1);
            if (LightFix >= 0) Rlgl.SetUniform(LightFix, &light, (int)ShaderUniformDataType.Vec3, 1);
        }

        public void SetDissolve(in Dissolve d)
        {
            float cut = d.Cutoff, revert = d.Revert ? 1f : 0f, width = d.EdgeWidth, scale = d.NoiseScale;
            var edge = d.EdgeColor;
            if (DissolveCutoff >= 0) Rlgl.SetUniform(DissolveCutoff, &cut, (int)ShaderUniformDataType.Float, 1);
            if (DissolveRevert >= 0) Rlgl.SetUniform(DissolveRevert, &revert, (int)ShaderUniformDataType.Float, 1);
            if (DissolveEdge >= 0) Rlgl.SetUniform(DissolveEdge, &edge, (int)ShaderUniformDataType.Vec4, 1);
            if (DissolveWidth >= 0) Rlgl.SetUniform(DissolveWidth, &width, (int)ShaderUniformDataType.Float, 1);
            if (DissolveScale >= 0) Rlgl.SetUniform(DissolveScale, &scale, (int)ShaderUniformDataType.Float, 1);
        }

        public void Dispose()
        {
            if (owned) Raylib.UnloadShader(Shader);
        }
    }
}
