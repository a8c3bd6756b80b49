using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// The role shadow's template: a small square in the floor plane with a soft round disc texture and a transparent
/// material whose colour alpha is the shadow's strength. At the shadow's default size it is about shoulder-wide.
/// </summary>
internal static class ZuvoRoleShadowTemplate
{
    public const string TexturePath = "texture/shadow/role_shadow";

    /// <summary>Side of the square before the shadow's scale: 11 times this is about 0.33, a gymnast's shoulders.</summary>
    public const float Side = 0.03f;

    public static void Register() => Resources.RegisterTemplate(ZuvoRoleEntity.ShadowTemplate, Build);

    private static SceneObject Build()
    {
        var obj = new SceneObject("role_shadow");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMesh = Square();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.Transparent))
        {
            Name = "role_shadow",
            Color = new Color(0.32f, 0.16f, 0.36f, 0.3f),
            MainTexture = Resources.Load<Texture2D>(TexturePath),
        };
        obj.AddComponent<ZuvoRoleShadow>();
        return obj;
    }

    private static Mesh Square()
    {
        float h = Side / 2;
        var mesh = new Mesh
        {
            Name = "role_shadow",
            Vertices = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }
}
