using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The engine's matrices in the form raylib takes them. The engine multiplies row vectors (p × M) and its
/// projection already maps +Z-forward camera space to GL clip space, so no axis is flipped: a matrix only changes
/// from row-vector to column-vector form (raylib composes model, view and projection as P · V · M). What the
/// handedness does change is the winding: engine front faces wind clockwise on screen, GL's counter-clockwise.
/// </summary>
public static class RaylibSpace
{
    /// <summary>A row-vector engine matrix as the column-vector matrix raylib composes and uploads.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The camera's view matrix for raylib's model-view slot.</summary>
    public static Matrix4x4 View(Camera camera) => ToRaylib(camera.WorldToCameraMatrix);

    /// <summary>The camera's projection for raylib's projection slot.</summary>
    public static Matrix4x4 Projection(Camera camera) => ToRaylib(camera.ProjectionMatrix);

    /// <summary>
    /// True when a world matrix mirrors (an odd number of negative scales): its triangles then wind the other way
    /// round on screen, so the face to cull swaps too.
    /// </summary>
    public static bool Mirrors(Matrix4x4 world) => world.GetDeterminant() < 0;
}
