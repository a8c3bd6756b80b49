using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlShader = Raylib_cs.Shader;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The one shader meshes are drawn with: texture × colour × vertex colour, an alpha cut-off, and for lit materials a
/// Lambert term from the directional light over a constant ambient. Wrapped in the raylib material that
/// <see cref="Raylib.DrawMesh"/> takes; its uniforms use raylib's default names so raylib fills the matrices.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Light that reaches every surface whatever its direction.</summary>
    public static readonly Vector3 Ambient = new(0.38f, 0.38f, 0.42f);

    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < cutoff) discard;
            float len = length(fragNormal);
            if (lit > 0.5 && len > 0.0)
            {
                float facing = max(dot(fragNormal / len, -lightDirection), 0.0);
                c.rgb *= ambient + lightColor * facing;
            }
            finalColor = c;
        }
        """;

    private readonly int lightDirectionLoc, lightColorLoc, ambientLoc, litLoc, cutoffLoc;
    private RlMaterial material;
    private float lastLit = float.NaN, lastCutoff = float.NaN;

    public SceneShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(shader))
        {
            EngineConsole.Warning("the scene shader did not compile; meshes are drawn unlit with raylib's default shader");
            shader = new RlShader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        else IsCustom = true;
        lightDirectionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        litLoc = Raylib.GetShaderLocation(shader, "lit");
        cutoffLoc = Raylib.GetShaderLocation(shader, "cutoff");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>False when the driver refused the shader and raylib's default one stands in.</summary>
    public bool IsCustom { get; }

    /// <summary>Sets the light for the draws that follow; null lights nothing, so lit materials show their plain colour.</summary>
    public void SetLight(Light? light)
    {
        var direction = light is null ? Vector3.UnitZ : Vector3.Normalize(light.Direction);
        var colour = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = light is null ? Vector3.One : Ambient;
        Set(lightDirectionLoc, direction);
        Set(lightColorLoc, colour);
        Set(ambientLoc, ambient);
    }

    /// <summary>Draws one raylib mesh placed by a raylib-form world matrix.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world, uint textureId, Color32 colour, bool lit, float cutoff)
    {
        SetFloat(litLoc, lit ? 1f : 0f, ref lastLit);
        SetFloat(cutoffLoc, cutoff, ref lastCutoff);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Raylib_cs.Texture2D { Id = textureId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(colour.R, colour.G, colour.B, colour.A);
        Raylib.DrawMesh(mesh, material, world);
    }

    public void Dispose()
    {
        if (IsCustom) Raylib.UnloadShader(material.Shader);
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(material.Shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void SetFloat(int location, float value, ref float last)
    {
        if (location < 0 || value == last) return;
        Raylib.SetShaderValue(material.Shader, location, value, ShaderUniformDataType.Float);
        last = value;
    }
}
