using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// One draw of a camera's frame: a sub-mesh with its material, placed by a world matrix, tinted, with the main
/// texture to bind (the material's, or a sprite's texture). With a <see cref="Skin"/>, the mesh is in its rest pose
/// and the backend bends it by those bone matrices.
/// </summary>
public readonly record struct DrawItem(
    Renderer Renderer, Mesh Mesh, int SubMesh, Material Material, Matrix4x4 World, Color Tint, Texture? MainTexture, int Queue, float Depth, SkinPose? Skin = null);
