using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The shape of her head: a round crown over a fuller lower face with soft cheeks, a small chin, a little button
/// nose and ears, all on the head bone. Seen from its centre every direction meets the surface once, so a point is
/// put on the face by moving it along its ray from the centre; a table of the surface's distance per direction makes
/// that quick.
/// </summary>
public static class HeadShape
{
    public const string Region = "Head";

    private const int Columns = 360, Rows = 180;

    /// <summary>The head's centre; the face's layout is found on this shape, so the shape must not wait on the layout.</summary>
    public static readonly Vector3 Centre = new(0, 1.05f, 0);

    public static readonly SoftBody Body = new(Pieces().Append(Nose(new SoftBody(Pieces()))));

    private static readonly Lazy<float[]> radii = new(Table);

    public static float Field(Vector3 p) => Body.Field(p);

    private static IEnumerable<SoftPart> Pieces()
    {
        var c = Centre;
        var bone = SoftPart.One(Rig.Head);
        yield return new("crown", Region, p => Sdf.Ellipsoid(p, c + new Vector3(0, 0.02f, -0.012f), new(0.193f, 0.18f, 0.182f)), bone, 0);
        yield return new("face", Region, p => Sdf.Ellipsoid(p, c + new Vector3(0, -0.045f, 0.028f), new(0.168f, 0.13f, 0.15f)), bone, 0.06f, "crown");
        foreach (float x in (float[])[0.088f, -0.088f])
            yield return new(x > 0 ? "cheekL" : "cheekR", Region, p => Sdf.Sphere(p, c + new Vector3(x, -0.052f, 0.083f), 0.075f), bone, 0.05f, "face", "crown");
        yield return new("chin", Region, p => Sdf.Ellipsoid(p, c + new Vector3(0, -0.125f, 0.085f), new(0.055f, 0.04f, 0.05f)), bone, 0.05f, "face", "cheekL", "cheekR");
        foreach (float x in (float[])[0.187f, -0.187f])
            yield return new(x > 0 ? "earL" : "earR", Region, p => Sdf.Ellipsoid(p, c + new Vector3(x, -0.012f, -0.004f), new(0.02f, 0.034f, 0.024f)), bone, 0.016f, "crown", "face");
    }

    /// <summary>A little button nose, its middle just under the front of the face without it, so it stands out a little.</summary>
    private static SoftPart Nose(SoftBody face)
    {
        float z = 0.4f;
        while (z > 0 && face.Field(new Vector3(0, FaceLayout.NoseHeight, z)) > 0) z -= 0.0005f;
        var tip = new Vector3(0, FaceLayout.NoseHeight, z - 0.005f);
        return new("nose", Region, p => Sdf.Ellipsoid(p, tip, new(0.0145f, 0.012f, 0.013f)), SoftPart.One(Rig.Head), 0.022f, "face", "crown");
    }

    /// <summary>How far from the head's centre the surface lies in a direction (a unit vector).</summary>
    public static float Reach(Vector3 direction)
    {
        var table = radii.Value;
        float lon = MathF.Atan2(direction.X, direction.Z), lat = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        float fx = (lon / (2 * MathF.PI) + 0.5f) * Columns, fy = (lat / MathF.PI + 0.5f) * (Rows - 1);
        int x0 = (int)MathF.Floor(fx), y0 = Math.Clamp((int)MathF.Floor(fy), 0, Rows - 2);
        float tx = fx - x0, ty = Math.Clamp(fy - y0, 0, 1);
        float At(int x, int y) => table[y * Columns + (x % Columns + Columns) % Columns];
        return float.Lerp(float.Lerp(At(x0, y0), At(x0 + 1, y0), tx), float.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx), ty);
    }

    /// <summary>The surface's distance from the centre, found along each direction of the table's grid.</summary>
    private static float[] Table()
    {
        var table = new float[Columns * Rows];
        Parallel.For(0, Rows, y =>
        {
            float lat = ((float)y / (Rows - 1) - 0.5f) * MathF.PI;
            for (int x = 0; x < Columns; x++)
            {
                float lon = ((float)x / Columns - 0.5f) * 2 * MathF.PI;
                var d = new Vector3(MathF.Sin(lon) * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lon) * MathF.Cos(lat));
                table[y * Columns + x] = Cross(d);
            }
        });
        return table;
    }

    /// <summary>Walks in from outside along the ray until it meets the head, then closes in on the crossing.</summary>
    private static float Cross(Vector3 d)
    {
        var c = FaceLayout.HeadCentre;
        float outside = 0.32f, inside = outside;
        while (inside > 0.01f && Field(c + d * inside) > 0) inside -= 0.004f;
        outside = inside + 0.004f;
        for (int i = 0; i < 30; i++)
        {
            float mid = (inside + outside) / 2;
            if (Field(c + d * mid) > 0) outside = mid; else inside = mid;
        }
        return (inside + outside) / 2;
    }
}
