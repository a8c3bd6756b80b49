using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The one shader meshes are drawn with: texture × colour × vertex colour, up to two layer textures over it, the
/// first on the first UV set and the second on the second (painted makeup, where the makeup kit paints them: each
/// blends in by its own alpha), an alpha cut-off, and for lit materials a
/// Lambert term from the directional light over a constant ambient, and a noise dissolve with a glowing rim. Meshes are drawn straight through rlgl with the
/// shader bound once per camera, which costs far fewer driver calls per mesh than raylib's own mesh drawing.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Light that reaches every surface whatever its direction.</summary>
    public static readonly Vector3 Ambient = new(0.38f, 0.38f, 0.42f);

    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec2 fragTexCoord2;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragTexCoord2 = vertexTexCoord2;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragTexCoord2;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform sampler2D layer1;
        uniform sampler2D layer2;
        uniform float layers;
        uniform float hueShift;
        uniform vec4 hueColor;
        uniform vec3 saturFix;
        uniform vec3 lightFix;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        uniform float cutoff;
        uniform float dissolve;
        uniform float dissolveCutoff;
        uniform float dissolveRevert;
        uniform vec4 dissolveEdge;
        uniform float dissolveWidth;
        uniform float dissolveScale;
        out vec4 finalColor;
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
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            if (hueShift > 0.5)
            {
                // A hair dye: the texture's strands keep their light and dark, the hue becomes the dye's.
                vec3 hsv = rgb2hsv(t.rgb);
                hsv.x = rgb2hsv(hueColor.rgb).x;
                if (hsv.y < saturFix.x) hsv.y = saturFix.z + hsv.y * saturFix.y;
                if (hsv.z > lightFix.x) hsv.z = lightFix.z + hsv.z * lightFix.y;
                t.rgb = hsv2rgb(clamp(hsv, 0.0, 1.0));
            }
            vec4 c = t * colDiffuse * fragColor;
            if (c.a < cutoff) discard;
            float rim = 0.0;
            if (dissolve > 0.5)
            {
                // Two octaves of noise spread over 0..1: below the threshold the surface is gone (above it with
                // revert), and a band next to the threshold glows.
                vec3 q = fragPosition * dissolveScale;
                float n = 0.65 * valueNoise(q) + 0.35 * valueNoise(q * 2.7 + vec3(11.0, 5.0, 3.0));
                n = clamp((n - 0.18) / 0.64, 0.0, 1.0);
                float gap = dissolveRevert > 0.5 ? dissolveCutoff - n : n - dissolveCutoff;
                if (gap < 0.0 || (dissolveRevert > 0.5 ? dissolveCutoff <= 0.0 : dissolveCutoff >= 1.0)) discard;
                bool moving = dissolveCutoff > 0.001 && dissolveCutoff < 0.999;
                if (moving && dissolveWidth > 0.0) rim = 1.0 - smoothstep(0.0, dissolveWidth, gap);
            }
            if (layers > 0.5)
            {
                vec4 l1 = texture(layer1, fragTexCoord);
                c.rgb = mix(c.rgb, l1.rgb, l1.a);
                vec4 l2 = texture(layer2, fragTexCoord2);
                c.rgb = mix(c.rgb, l2.rgb, l2.a);
            }
            float len = length(fragNormal);
            if (lit > 0.5 && len > 0.0)
            {
                float facing = max(dot(fragNormal / len, -lightDirection), 0.0);
                c.rgb *= ambient + lightColor * facing;
            }
            c.rgb = mix(c.rgb, dissolveEdge.rgb, rim * dissolveEdge.a);
            finalColor = c;
        }
        """;

    private readonly RlShader shader;
    private readonly int hueShiftLoc, hueColorLoc, saturFixLoc, lightFixLoc;
    private float lastHueShift = -1;
    private readonly int dissolveLoc, dissolveCutoffLoc, dissolveRevertLoc, dissolveEdgeLoc, dissolveWidthLoc, dissolveScaleLoc;
    private float lastDissolve = -1;
    private readonly int mvpLoc, normalLoc, colourLoc, textureLoc, lightDirectionLoc, lightColorLoc, ambientLoc, litLoc, cutoffLoc, layersLoc, layer1Loc, layer2Loc;
    private float lastLit = float.NaN, lastCutoff = float.NaN, lastLayers = float.NaN;
    private uint boundTexture, boundLayer1, boundLayer2;
    private Matrix4x4 viewProjection;

    public SceneShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(shader))
        {
            EngineConsole.Warning("the scene shader did not compile; meshes are drawn unlit with raylib's default shader");
            shader = new RlShader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        else IsCustom = true;
        mvpLoc = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        normalLoc = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        colourLoc = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        textureLoc = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        lightDirectionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        litLoc = Raylib.GetShaderLocation(shader, "lit");
        cutoffLoc = Raylib.GetShaderLocation(shader, "cutoff");
        layersLoc = Raylib.GetShaderLocation(shader, "layers");
        hueShiftLoc = Raylib.GetShaderLocation(shader, "hueShift");
        hueColorLoc = Raylib.GetShaderLocation(shader, "hueColor");
        saturFixLoc = Raylib.GetShaderLocation(shader, "saturFix");
        lightFixLoc = Raylib.GetShaderLocation(shader, "lightFix");
        dissolveLoc = Raylib.GetShaderLocation(shader, "dissolve");
        dissolveCutoffLoc = Raylib.GetShaderLocation(shader, "dissolveCutoff");
        dissolveRevertLoc = Raylib.GetShaderLocation(shader, "dissolveRevert");
        dissolveEdgeLoc = Raylib.GetShaderLocation(shader, "dissolveEdge");
        dissolveWidthLoc = Raylib.GetShaderLocation(shader, "dissolveWidth");
        dissolveScaleLoc = Raylib.GetShaderLocation(shader, "dissolveScale");
        layer1Loc = Raylib.GetShaderLocation(shader, "layer1");
        layer2Loc = Raylib.GetShaderLocation(shader, "layer2");
    }

    /// <summary>False when the driver refused the shader and raylib's default one stands in.</summary>
    public bool IsCustom { get; }

    /// <summary>
    /// Binds the shader for a camera's draws: its raylib-form view and projection, and the light (null lights
    /// nothing, so lit materials show their plain colour). Flush rlgl's batch first.
    /// </summary>
    public void Begin(Matrix4x4 view, Matrix4x4 projection, Light? light)
    {
        viewProjection = projection * view;
        Rlgl.EnableShader(shader.Id);
        int slot = 0;
        if (textureLoc >= 0) Rlgl.SetUniform(textureLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        int slot1 = 1, slot2 = 2;
        if (layer1Loc >= 0) Rlgl.SetUniform(layer1Loc, &slot1, (int)ShaderUniformDataType.Int, 1);
        if (layer2Loc >= 0) Rlgl.SetUniform(layer2Loc, &slot2, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        boundTexture = boundLayer1 = boundLayer2 = 0;
        lastLayers = float.NaN;
        var direction = light is null ? Vector3.UnitZ : Vector3.Normalize(light.Direction);
        var colour = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = light is null ? Vector3.One : Ambient;
        Set(lightDirectionLoc, direction);
        Set(lightColorLoc, colour);
        Set(ambientLoc, ambient);
    }

    /// <summary>The hair dye of the next draws: a hue colour with saturation and lightness corrections, or none.</summary>
    public void SetDye(Vector4? hue, Vector3 saturation, Vector3 light)
    {
        SetFloat(hueShiftLoc, hue is null ? 0f : 1f, ref lastHueShift);
        if (hue is not { } h) return;
        if (hueColorLoc >= 0) Rlgl.SetUniform(hueColorLoc, &h, (int)ShaderUniformDataType.Vec4, 1);
        if (saturFixLoc >= 0) Rlgl.SetUniform(saturFixLoc, &saturation, (int)ShaderUniformDataType.Vec3, 1);
        if (lightFixLoc >= 0) Rlgl.SetUniform(lightFixLoc, &light, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>The dissolve of the next draws, or none (the surface is drawn whole, as every other material is).</summary>
    public void SetDissolve(Dissolve? dissolve)
    {
        SetFloat(dissolveLoc, dissolve is null ? 0f : 1f, ref lastDissolve);
        if (dissolve is not { } d) return;
        float cut = d.Cutoff, revert = d.Revert ? 1f : 0f, width = d.EdgeWidth, scale = d.NoiseScale;
        var edge = d.EdgeColor;
        if (dissolveCutoffLoc >= 0) Rlgl.SetUniform(dissolveCutoffLoc, &cut, (int)ShaderUniformDataType.Float, 1);
        if (dissolveRevertLoc >= 0) Rlgl.SetUniform(dissolveRevertLoc, &revert, (int)ShaderUniformDataType.Float, 1);
        if (dissolveEdgeLoc >= 0) Rlgl.SetUniform(dissolveEdgeLoc, &edge, (int)ShaderUniformDataType.Vec4, 1);
        if (dissolveWidthLoc >= 0) Rlgl.SetUniform(dissolveWidthLoc, &width, (int)ShaderUniformDataType.Float, 1);
        if (dissolveScaleLoc >= 0) Rlgl.SetUniform(dissolveScaleLoc, &scale, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>
    /// Draws one uploaded mesh placed by a raylib-form world matrix; layer textures of 0 mean none (when either is
    /// set, the other must be a texture too, a clear one standing in).
    /// </summary>
    public void Draw(RlMesh mesh, Matrix4x4 world, uint textureId, Color colour, bool lit, float cutoff, uint layer1Id = 0, uint layer2Id = 0)
    {
        SetFloat(litLoc, lit ? 1f : 0f, ref lastLit);
        bool layered = layer1Id != 0 && layer2Id != 0;
        SetFloat(layersLoc, layered ? 1f : 0f, ref lastLayers);
        if (layered)
        {
            BindSlot(1, layer1Id, ref boundLayer1);
            BindSlot(2, layer2Id, ref boundLayer2);
        }
        SetFloat(cutoffLoc, cutoff, ref lastCutoff);
        if (mvpLoc >= 0) Rlgl.SetUniformMatrix(mvpLoc, viewProjection * world);
        if (normalLoc >= 0 && Matrix4x4.Invert(world, out var inverse)) Rlgl.SetUniformMatrix(normalLoc, Matrix4x4.Transpose(inverse));
        if (colourLoc >= 0)
        {
            var c = new Vector4(colour.R, colour.G, colour.B, colour.A);
            Rlgl.SetUniform(colourLoc, &c, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (textureId != boundTexture)
        {
            Rlgl.EnableTexture(textureId);
            boundTexture = textureId;
        }
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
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
            foreach (var slot in new[] { 1, 2 })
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
    }

    public void Dispose()
    {
        if (IsCustom) Raylib.UnloadShader(shader);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    private void SetFloat(int location, float value, ref float last)
    {
        if (location < 0 || value == last) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        last = value;
    }
}
