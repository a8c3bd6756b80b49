using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>A bare triangle mesh while it is being made: positions and triangles as index triples.</summary>
public sealed class TriMesh
{
    public List<Vector3> Positions { get; } = [];
    public List<int> Triangles { get; } = [];

    public int TriangleCount => Triangles.Count / 3;

    /// <summary>Turns every triangle so that it faces the way the field's gradient points (out of the shape).</summary>
    public void OrientOutwards(Func<Vector3, float> field)
    {
        for (int t = 0; t < Triangles.Count; t += 3)
        {
            var a = Positions[Triangles[t]];
            var b = Positions[Triangles[t + 1]];
            var c = Positions[Triangles[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(face, Sdf.Gradient(field, (a + b + c) / 3)) < 0) (Triangles[t + 1], Triangles[t + 2]) = (Triangles[t + 2], Triangles[t + 1]);
        }
    }
}
