using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The light a camera's lit meshes get: the scene's directional light as the key, a fill shining from the camera
/// along its view (so whatever faces the camera, a face in a mirror or a picture camera included, is never left in
/// the dark whatever side the key comes from) and a sky term, brighter from above than from below. The weights put
/// a surface facing both key and camera just over its own colour and keep one facing away from the key well lit;
/// what goes past the shoulder's knee is eased in along its own hue, so the bright palette stays bright and a light
/// skin close to the camera keeps its warm tone instead of washing out to white. Without a light lit meshes show
/// their plain colour.
/// </summary>
internal readonly record struct SceneLighting(Vector3 KeyDirection, Vector3 KeyColour, Vector3 FillDirection, Vector3 FillColour, Vector3 Sky, Vector3 Ground)
{
    /// <summary>
    /// The uniforms and the functions a fragment shader lights with: the light a unit normal gets (the sky by how far
    /// the normal points up, the key and the fill by how squarely it faces each), and the shoulder a lit colour goes
    /// through.
    /// </summary>
    public const string Glsl = """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 fillDirection;
        uniform vec3 fillColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        vec3 sceneLight(vec3 n)
        {
            return mix(groundColor, skyColor, n.y * 0.5 + 0.5)
                + lightColor * max(dot(n, -lightDirection), 0.0)
                + fillColor * max(dot(n, -fillDirection), 0.0);
        }
        // A lit colour past the knee is eased towards white's brightness along its own hue: a light skin facing both
        // the key and the camera stays a light skin instead of clipping channel by channel to white.
        vec3 shoulder(vec3 c)
        {
            float top = max(c.r, max(c.g, c.b));
            const float knee = 0.85;
            if (top <= knee) return c;
            float room = 1.0 - knee;
            float eased = 1.0 - room * exp((knee - top) / room);
            return c * (eased / top);
        }
        """;

    public const float KeyWeight = 0.42f;
    public const float FillWeight = 0.26f;
    public static readonly Vector3 SkyLight = new(0.6f, 0.6f, 0.63f);
    public static readonly Vector3 GroundLight = new(0.47f, 0.45f, 0.46f);

    /// <summary>The lighting of a camera's picture under a light (null: none, plain colours).</summary>
    public static SceneLighting For(Light? light, Camera camera)
    {
        if (light is null) return new SceneLighting(Vector3.UnitZ, Vector3.Zero, Vector3.UnitZ, Vector3.Zero, Vector3.One, Vector3.One);
        var direction = light.Direction.LengthSquared() > 0 ? Vector3.Normalize(light.Direction) : Vector3.UnitZ;
        var colour = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var view = camera.Transform.Forward;
        view = view.LengthSquared() > 0 ? Vector3.Normalize(view) : Vector3.UnitZ;
        return new SceneLighting(direction, colour * KeyWeight, view, new Vector3(FillWeight), SkyLight, GroundLight);
    }
}
