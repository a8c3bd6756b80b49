namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The GLSL of the full-screen effect shaders, looked up by shader name. Each fragment reads the image through
/// "_MainTex" at "uv"; its other uniforms are named after the material properties they take.
/// </summary>
internal static class EffectShaderCode
{
    /// <summary>A grey-scale copy, kept for checking effect chains by eye.</summary>
    public const string Greyscale = "Effects/Greyscale";

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>What a shader with no code of its own draws: the image unchanged.</summary>
    public const string Copy = """
        #version 330
        in vec2 uv;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main() { finalColor = texture(_MainTex, uv); }
        """;

    // The old picture "_tex1" gives way to the live image as "_now" runs from "_startTime" to "_endTime".
    private const string Blend = """
        #version 330
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform sampler2D _tex1;
        uniform float _startTime;
        uniform float _endTime;
        uniform float _now;
        out vec4 finalColor;
        void main()
        {
            float span = _endTime - _startTime;
            float t = span > 0.0 ? clamp((_now - _startTime) / span, 0.0, 1.0) : 1.0;
            finalColor = mix(texture(_tex1, uv), texture(_MainTex, uv), t);
        }
        """;

    private const string Grey = """
        #version 330
        in vec2 uv;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, uv);
            finalColor = vec4(vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114))), c.a);
        }
        """;

    // A soft blur: rings of taps that grow with each iteration, as a down-sampled, repeatedly blurred copy would look.
    // Each ring's eight directions, turned a little further ring by ring, are worked out once here rather than per pixel.
    private const string Blur = """
        #version 330
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform float _BlurSpread;
        uniform float _DownSample;
        uniform float _Iterations;
        out vec4 finalColor;
        const vec2 directions[48] = vec2[48](
            vec2(0.924909, 0.380188), vec2(0.385176, 0.922843), vec2(-0.380188, 0.924909), vec2(-0.922843, 0.385176),
            vec2(-0.924909, -0.380189), vec2(-0.385175, -0.922843), vec2(0.380189, -0.924909), vec2(0.922843, -0.385175),
            vec2(0.710914, 0.703279), vec2(0.005398, 0.999985), vec2(-0.703279, 0.710913), vec2(-0.999985, 0.005398),
            vec2(-0.710913, -0.703280), vec2(-0.005398, -0.999985), vec2(0.703280, -0.710913), vec2(0.999985, -0.005398),
            vec2(0.390152, 0.920751), vec2(-0.375190, 0.926948), vec2(-0.920751, 0.390152), vec2(-0.926948, -0.375190),
            vec2(-0.390152, -0.920751), vec2(0.375190, -0.926948), vec2(0.920751, -0.390151), vec2(0.926948, 0.375190),
            vec2(0.010796, 0.999942), vec2(-0.699432, 0.714700), vec2(-0.999942, 0.010796), vec2(-0.714700, -0.699432),
            vec2(-0.010796, -0.999942), vec2(0.699432, -0.714699), vec2(0.999942, -0.010796), vec2(0.714699, 0.699432),
            vec2(-0.370181, 0.928960), vec2(-0.918631, 0.395116), vec2(-0.928960, -0.370181), vec2(-0.395116, -0.918631),
            vec2(0.370181, -0.928960), vec2(0.918631, -0.395116), vec2(0.928960, 0.370181), vec2(0.395116, 0.918631),
            vec2(-0.695563, 0.718465), vec2(-0.999869, 0.016194), vec2(-0.718465, -0.695563), vec2(-0.016194, -0.999869),
            vec2(0.695563, -0.718465), vec2(0.999869, -0.016194), vec2(0.718465, 0.695563), vec2(0.016194, 0.999869));
        void main()
        {
            vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
            float scale = max(_DownSample, 1.0);
            int rings = int(clamp(_Iterations, 1.0, 6.0));
            vec4 sum = texture(_MainTex, uv);
            float weight = 1.0;
            for (int i = 1; i <= rings; i++)
            {
                float r = (1.0 + float(i) * _BlurSpread) * scale * float(i);
                float w = 1.0 / float(i);
                vec2 step = r * texel;
                for (int k = 0; k < 8; k++) sum += texture(_MainTex, uv + directions[(i - 1) * 8 + k] * step) * w;
                weight += 8.0 * w;
            }
            finalColor = sum / weight;
        }
        """;

    /// <summary>The contest's popup backdrop: the camera's image softened.</summary>
    public const string BlurShader = "Effects/Blur";

    private static readonly Dictionary<string, string> fragments = new(StringComparer.Ordinal)
    {
        ["Transitions/Blend"] = Blend,
        [Greyscale] = Grey,
        [BlurShader] = Blur,
    };

    /// <summary>True for a shader that only softens the picture, whose look does not change when it runs at a lower resolution.</summary>
    public static bool Softens(string shaderName) => shaderName == BlurShader;

    /// <summary>The fragment code for a shader name, or null when there is none.</summary>
    public static string? Fragment(string shaderName) => fragments.GetValueOrDefault(shaderName);
}
