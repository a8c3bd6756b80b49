using System.Numerics;
using Gymnast.Engine.RaylibBackend;
using Raylib_cs;
using Color = Gymnast.Engine.Color;
using Color32 = Gymnast.Engine.Color32;
using RColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using Mesh = Gymnast.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;

namespace Gymnast.Bench;

/// <summary>
/// What the bare Raylib-cs programs of the benchmarks share: a small shader of their own that draws texture × colour
/// lit as the engine lights its scenes (the same key, fill and sky), meshes uploaded as they are, fonts at the sizes
/// the engine rasterises them at, and colours.
/// </summary>
internal static unsafe class BareRaylib
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        LIGHTING
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse;
            c.rgb *= sceneLight(normalize(fragNormal));
            finalColor = c;
        }
        """;

    public static RlShader LoadLitShader() => Raylib.LoadShaderFromMemory(VertexCode, FragmentCode.Replace("LIGHTING", SceneLighting.Glsl));

    /// <summary>Sets the lighting uniforms of a shader loaded by <see cref="LoadLitShader"/>.</summary>
    public static void Light(RlShader shader, in SceneLighting light)
    {
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), light.KeyDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), light.KeyColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fillDirection"), light.FillDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fillColor"), light.FillColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "skyColor"), light.Sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "groundColor"), light.Ground, ShaderUniformDataType.Vec3);
    }

    /// <summary>One sub-mesh with its vertices, normals and first texture coordinates, indexed when 16 bits reach.</summary>
    public static RlMesh Upload(Mesh mesh, int subMesh)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uv;
        var triangles = mesh.GetTriangles(subMesh);
        if (triangles.Length == 0) return default;
        bool indexed = positions.Length <= ushort.MaxValue + 1;
        int n = indexed ? positions.Length : triangles.Length;
        var rl = new RlMesh { VertexCount = n, TriangleCount = triangles.Length / 3 };
        rl.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rl.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            int src = indexed ? i : triangles[i];
            var p = positions[src];
            rl.Vertices[i * 3] = p.X; rl.Vertices[i * 3 + 1] = p.Y; rl.Vertices[i * 3 + 2] = p.Z;
            var normal = src < normals.Length ? normals[src] : Vector3.Zero;
            rl.Normals[i * 3] = normal.X; rl.Normals[i * 3 + 1] = normal.Y; rl.Normals[i * 3 + 2] = normal.Z;
            var uv = src < uvs.Length ? uvs[src] : Vector2.Zero;
            rl.TexCoords[i * 2] = uv.X; rl.TexCoords[i * 2 + 1] = uv.Y;
        }
        if (indexed)
        {
            rl.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
            for (int i = 0; i < triangles.Length; i++) rl.Indices[i] = (ushort)triangles[i];
        }
        Raylib.UploadMesh(ref rl, false);
        return rl;
    }

    /// <summary>The font of that file at the size the engine rasterises this height at (so both sample glyphs of the same size), loaded once into <paramref name="cache"/>.</summary>
    public static RlFont Font(Dictionary<(string, int), RlFont> cache, string? path, float pixelHeight)
    {
        if (path is null) return Raylib.GetFontDefault();
        int size = FontCache.LadderSize(pixelHeight);
        if (!cache.TryGetValue((path, size), out var font))
        {
            cache[(path, size)] = font = Raylib.LoadFontEx(path, size, null, 0);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        return font;
    }

    public static RColor Colour(Color c)
    {
        Color32 b = c;
        return new RColor(b.R, b.G, b.B, b.A);
    }
}
