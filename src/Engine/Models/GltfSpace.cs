using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// glTF is right-handed with counter-clockwise front faces; the engine is left-handed with clockwise ones. Mirroring
/// the X axis maps one onto the other: +Y stays up and +Z stays the model's front. glTF texture coordinates start at
/// the image's top row, the engine's at its bottom row.
/// </summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static Quaternion Rotation(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Vector2 TexCoord(Vector2 uv) => new(uv.X, 1f - uv.Y);

    public static Matrix4x4 Matrix(Matrix4x4 m) => mirror * m * mirror;
}
