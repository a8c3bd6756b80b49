using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Pieces the trophies are built from beyond the cast's shapes: bands swept along a curve (handles, rings, ribbons,
/// stems), puffy stars, turned ellipsoids (leaves, feathers) and stepped plinths.
/// </summary>
public static class TrophyParts
{
    /// <summary>
    /// A band swept along <paramref name="path"/> (t from 0 to 1) with an oval cross-section of half sizes
    /// <paramref name="size"/> (across the path's side, across its normal). The side follows <paramref name="sideHint"/>
    /// when given (a ribbon lying flat against a pole), else it is carried along the path without twisting. Open ends
    /// are closed by flat caps.
    /// </summary>
    public static void Sweep(MeshPart part, Func<float, Vector3> path, Func<float, Vector2> size, string bone, int steps = 32,
        int around = 12, bool closed = false, Func<float, Vector3>? sideHint = null, int slot = 0)
    {
        var centres = new Vector3[steps + 1];
        var sides = new Vector3[steps + 1];
        var normals = new Vector3[steps + 1];
        Vector3 Tangent(int i)
        {
            float a = Math.Max(0, i - 1) / (float)steps, b = Math.Min(steps, i + 1) / (float)steps;
            // A closed path's seam takes its tangent across the join.
            if (closed && (i == 0 || i == steps)) (a, b) = (1 - 1f / steps, 1f / steps);
            return Vector3.Normalize(path(b) - path(a));
        }
        Vector3 previous = Vector3.Zero;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            centres[i] = path(t);
            var tangent = Tangent(i);
            Vector3 side = sideHint?.Invoke(t) ?? (i == 0 ? AnyPerpendicular(tangent) : previous);
            side = Vector3.Normalize(side - tangent * Vector3.Dot(side, tangent));
            previous = side;
            sides[i] = side;
            normals[i] = Vector3.Cross(tangent, side);
        }
        var index = new int[steps + 1, around + 1];
        for (int i = 0; i <= steps; i++)
        {
            var s = size(i / (float)steps);
            for (int k = 0; k <= around; k++)
            {
                float a = k / (float)around * 2 * MathF.PI;
                var offset = sides[i] * (MathF.Cos(a) * s.X) + normals[i] * (MathF.Sin(a) * s.Y);
                var n = sides[i] * (MathF.Cos(a) / Math.Max(s.X, 1e-4f)) + normals[i] * (MathF.Sin(a) / Math.Max(s.Y, 1e-4f));
                index[i, k] = part.Add(centres[i] + offset, Vector3.Normalize(n), new Vector2(k / (float)around, i / (float)steps), bone);
            }
        }
        for (int i = 0; i < steps; i++)
            for (int k = 0; k < around; k++)
            {
                part.Triangle(index[i, k], index[i + 1, k], index[i + 1, k + 1], slot);
                part.Triangle(index[i, k], index[i + 1, k + 1], index[i, k + 1], slot);
            }
        if (closed) return;
        Cap(part, centres[0], -Tangent(0), sides[0], normals[0], size(0), bone, around, slot);
        Cap(part, centres[steps], Tangent(steps), sides[steps], normals[steps], size(1), bone, around, slot);
    }

    private static void Cap(MeshPart part, Vector3 centre, Vector3 facing, Vector3 side, Vector3 normal, Vector2 s, string bone, int around, int slot)
    {
        int middle = part.Add(centre, facing, new Vector2(0.5f, 0.5f), bone);
        var rim = new int[around + 1];
        for (int k = 0; k <= around; k++)
        {
            float a = k / (float)around * 2 * MathF.PI;
            rim[k] = part.Add(centre + side * (MathF.Cos(a) * s.X) + normal * (MathF.Sin(a) * s.Y), facing, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)), bone);
        }
        for (int k = 0; k < around; k++) part.Triangle(middle, rim[k], rim[k + 1], slot);
    }

    private static Vector3 AnyPerpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));

    /// <summary>A ring of tube radius <paramref name="thickness"/> round <paramref name="axis"/> through <paramref name="centre"/>.</summary>
    public static void Ring(MeshPart part, Vector3 centre, Vector3 axis, float radius, float thickness, string bone, int slot = 0)
    {
        axis = Vector3.Normalize(axis);
        var u = AnyPerpendicular(axis);
        var w = Vector3.Cross(axis, u);
        Sweep(part, t => centre + (u * MathF.Cos(t * 2 * MathF.PI) + w * MathF.Sin(t * 2 * MathF.PI)) * radius,
            _ => new Vector2(thickness, thickness), bone, steps: 40, around: 10, closed: true,
            sideHint: t => u * MathF.Cos(t * 2 * MathF.PI) + w * MathF.Sin(t * 2 * MathF.PI), slot: slot);
    }

    /// <summary>
    /// A five-pointed star facing <paramref name="facing"/> (turned about the vertical), <paramref name="depth"/> thick,
    /// its faces puffed up towards the middle so it catches the light.
    /// </summary>
    public static void Star(MeshPart part, Vector3 centre, float outer, float inner, float depth, string bone, float turnDegrees = 0, float puff = 0.5f, int slot = 0)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180);
        Vector3 At(Vector3 local) => centre + Vector3.Transform(local, turn);
        Vector3 Dir(Vector3 local) => Vector3.Normalize(Vector3.Transform(local, turn));
        var outline = new Vector3[10];
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2 + k * MathF.PI / 5;
            float r = k % 2 == 0 ? outer : inner;
            outline[k] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
        }
        foreach (float face in new[] { 1f, -1f })
        {
            var tip = new Vector3(0, 0, face * (depth / 2 + depth * puff));
            for (int k = 0; k < 10; k++)
            {
                var a = outline[k] + new Vector3(0, 0, face * depth / 2);
                var b = outline[(k + 1) % 10] + new Vector3(0, 0, face * depth / 2);
                var n = Vector3.Cross(a - tip, b - tip);
                if (Vector3.Dot(n, new Vector3(0, 0, face)) < 0) n = -n;
                n = Dir(n);
                int it = part.Add(At(tip), n, new Vector2(0.5f, 0.5f), bone);
                int ia = part.Add(At(a), n, new Vector2(0.5f + a.X, 0.5f + a.Y), bone);
                int ib = part.Add(At(b), n, new Vector2(0.5f + b.X, 0.5f + b.Y), bone);
                part.Triangle(it, ia, ib, slot);
            }
        }
        for (int k = 0; k < 10; k++)
        {
            var a = outline[k];
            var b = outline[(k + 1) % 10];
            var n = Dir(Vector3.Normalize(Vector3.Cross(b - a, Vector3.UnitZ)));
            var half = new Vector3(0, 0, depth / 2);
            int i0 = part.Add(At(a + half), n, Vector2.Zero, bone);
            int i1 = part.Add(At(b + half), n, Vector2.UnitX, bone);
            int i2 = part.Add(At(b - half), n, Vector2.One, bone);
            int i3 = part.Add(At(a - half), n, Vector2.UnitY, bone);
            part.Triangle(i0, i1, i2, slot);
            part.Triangle(i0, i2, i3, slot);
        }
    }

    /// <summary>An ellipsoid of half sizes <paramref name="radii"/> turned by <paramref name="turn"/> (a leaf, a feather, a gem).</summary>
    public static void Blob(MeshPart part, Vector3 centre, Vector3 radii, Quaternion turn, string bone, int segments = 12, int rings = 8, int slot = 0)
    {
        int first = part.Positions.Count;
        Shapes.Ellipsoid(part, Vector3.Zero, radii, bone, segments, rings, slot: slot);
        for (int i = first; i < part.Positions.Count; i++)
        {
            part.Positions[i] = centre + Vector3.Transform(part.Positions[i], turn);
            part.Normals[i] = Vector3.Normalize(Vector3.Transform(part.Normals[i], turn));
        }
    }

    /// <summary>A round step from <paramref name="bottom"/> to <paramref name="top"/> with its lid; fewer sides make it faceted.</summary>
    public static void Step(MeshPart part, float bottom, float top, float radius, string bone, int sides = 32, int slot = 1)
    {
        Shapes.Tube(part, new Vector3(0, top, 0), bottom, (_, _) => radius, bone, segments: sides, rings: 1, slot: slot);
        Shapes.Ellipsoid(part, new Vector3(0, top, 0), new Vector3(radius, 0.008f, radius), bone, segments: sides, rings: 6, slot: slot);
    }

    /// <summary>Points along a quadratic curve through <paramref name="a"/>, pulled towards <paramref name="pull"/>, to <paramref name="b"/>.</summary>
    public static Func<float, Vector3> Curve(Vector3 a, Vector3 pull, Vector3 b) =>
        t => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * pull + t * t * b;
}
