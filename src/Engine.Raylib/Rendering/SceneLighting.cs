using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The light a camera's lit meshes get: the scene's directional light as the key, a fill shining from the camera
/// along its view (so whatever faces the camera, a face in a mirror or a picture camera included, is never left in
/// the dark whatever side the key comes from) and a sky term, brighter from above than from below. The weights keep
/// a surface facing both key and camera just over its own colour and one facing away from the key well lit, so the
/// bright palette stays bright without washing out. Without a light lit meshes show their plain colour.
/// </summary>
internal readonly record struct SceneLighting(Vector3 KeyDirection, Vector3 KeyColour, Vector3 FillDirection, Vector3 FillColour, Vector3 Sky, Vector3 Ground)
{
    /// <summary>
    /// The uniforms and the function a fragment shader lights a unit normal with: the sky by how far the normal points
    /// up, and the key and the fill by how squarely it faces each.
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
