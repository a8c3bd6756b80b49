namespace Gymnast.Engine;

/// <summary>Ready-made drawn objects: a generated mesh, a "Lit" material and a matching collider.</summary>
public static class Primitives
{
    /// <summary>
    /// A new object of that shape at the origin of the active scene: cube with a box collider, sphere with a sphere
    /// collider, capsule with a capsule collider, plane with a plane collider, cylinder and quad with mesh colliders.
    /// </summary>
    public static SceneObject Create(PrimitiveType type, string? name = null)
    {
        var mesh = PrimitiveMeshes.Create(type);
        var obj = new SceneObject(name ?? mesh.Name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = new Material(Shader.Lit);
        switch (type)
        {
            case PrimitiveType.Cube: obj.AddComponent<BoxCollider>(); break;
            case PrimitiveType.Sphere: obj.AddComponent<SphereCollider>(); break;
            case PrimitiveType.Capsule: obj.AddComponent<CapsuleCollider>(); break;
            case PrimitiveType.Plane: obj.AddComponent<PlaneCollider>(); break;
            default: obj.AddComponent<MeshCollider>().SharedMesh = mesh; break;
        }
        return obj;
    }
}
