namespace Gymnast.Engine;

/// <summary>Draws a mesh with the object's transform, sub-mesh i with material slot i.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn; shared, never copied.</summary>
    public Mesh? SharedMesh { get; set; }

    internal override Mesh? DrawMesh => IsAlive(SharedMesh) ? SharedMesh : null;
}
