using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A cylinder that lays a cloth texture round part of a body: u runs round the axis (its seam at the back), v along
/// it. The cloth textures repeat six times across, so <see cref="Around"/> repeats round the body join up at the seam.
/// </summary>
public sealed record Chart(string Name, Vector3 Origin, Vector3 Axis, Vector3 Front, float Length, int Around)
{
    /// <summary>The angle round the axis, 0 at the front, ±π at the back.</summary>
    public float Angle(Vector3 p)
    {
        var q = p - Origin;
        var front = Vector3.Normalize(Front - Axis * Vector3.Dot(Front, Axis));
        var side = Vector3.Cross(Axis, front);
        return MathF.Atan2(Vector3.Dot(q, side), Vector3.Dot(q, front));
    }

    public Vector2 Uv(Vector3 p, float angle) =>
        new((angle / (2 * MathF.PI) + 0.5f) * Around / 6f, Math.Clamp(Vector3.Dot(p - Origin, Axis) / Length, 0, 1));

    /// <summary>The trunk, arms and legs of the shared skeleton's figure.</summary>
    public static Chart For(string piece)
    {
        char side = piece[^1];
        float x = side == 'L' ? 1 : -1;
        if (piece.StartsWith("upperArm") || piece.StartsWith("forearm") || piece.StartsWith("palm") || piece.StartsWith("thumb"))
        {
            var shoulder = new Vector3(0.125f * x, 0.80f, 0);
            return new("arm" + side, shoulder, Vector3.Normalize(new Vector3(0.17f * x, 0.42f, 0) - shoulder), Vector3.UnitZ, 0.38f, 2);
        }
        if (piece.StartsWith("thigh") || piece.StartsWith("calf") || piece.StartsWith("foot"))
        {
            var hip = new Vector3(0.06f * x, 0.52f, 0);
            return new("leg" + side, hip, Vector3.Normalize(new Vector3(0.07f * x, 0, 0) - hip), Vector3.UnitZ, 0.52f, 3);
        }
        return Trunk;
    }

    public static readonly Chart Trunk = new("trunk", new Vector3(0, 0.36f, 0), Vector3.UnitY, Vector3.UnitZ, 0.52f, 5);
}
