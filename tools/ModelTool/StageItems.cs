using System.Numerics;
using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;
using static TrophyParts;

/// <summary>
/// The contest arena's interchangeable pieces, one a row of the stage catalogue ("Contest_Scene/model/gym_wall_001"
/// and so on): walls, ornaments hung along the back wall, stage floors and roofs, each in its row's design and
/// colours. Units are the arena's metres: the floor's mat is centred on the origin, the back wall stands at z = -16,
/// 48 wide and 12 high, the side walls at x = ±24 and the roof at y = 12.5. Every piece is symmetric about x = 0, so mirroring into the game's space leaves it as designed.
/// The game's stage templates give their materials the dissolve shader.
/// </summary>
public static class StageItems
{
    public const string Folder = "Contest_Scene/model/";

    private const float BackZ = -16f, SideX = 24f, Height = 12f, RoofY = 12.5f;
    private static readonly string Bone = Rig.Root;

    /// <summary>One model a row of the stage catalogue, remade when its row changes.</summary>
    public static IEnumerable<ModelUnit> Units() =>
        StageCatalogue.Current.All.Select(row => ModelUnit.One(Folder + row.Name, row.ToString(), () => Item(row)));

    // Each section's builders, in the order of its designs in the catalogue.
    private static readonly Dictionary<string, Action<MeshPart, int>> Builders = new()
    {
        ["walls"] = Wall,
        ["ornaments"] = Ornament,
        ["floors"] = Stage,
        ["roofs"] = Roof,
    };

    /// <summary>A piece in its row's design, its colours in slot order: 0 the main surface, 1 the trim, 2 and on the accents.</summary>
    public static ModelBlueprint Item(StagePiece row)
    {
        string name = row.Name;
        var spec = new ModelBlueprint(Folder + name, name);
        var part = new MeshPart(name, row.Colours.Select((c, i) => new MaterialBlueprint($"{name}_{i}", c)).ToArray());
        Builders[row.Kind.Section](part, row.Design);
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>An axis-aligned box from its centre and half sizes, flat-shaded.</summary>
    internal static void Box(MeshPart part, Vector3 centre, Vector3 half, int slot = 0)
    {
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            foreach (float sign in new[] { 1f, -1f })
            {
                var n = axis * sign;
                var u = axis == Vector3.UnitX ? Vector3.UnitZ : Vector3.UnitX;
                var v = Vector3.Cross(n, u);
                var c = centre + n * Vector3.Dot(half, axis);
                var du = u * Vector3.Dot(half, Abs(u));
                var dv = v * Vector3.Dot(half, Abs(v));
                int a = part.Add(c - du - dv, n, new Vector2(0, 0), Bone);
                int b = part.Add(c + du - dv, n, new Vector2(1, 0), Bone);
                int d = part.Add(c + du + dv, n, new Vector2(1, 1), Bone);
                int e = part.Add(c - du + dv, n, new Vector2(0, 1), Bone);
                part.Triangle(a, b, d, slot);
                part.Triangle(a, d, e, slot);
            }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>A flat round disc facing <paramref name="normal"/> (one side), for dots painted on a surface.</summary>
    private static void Disc(MeshPart part, Vector3 centre, Vector3 normal, float radius, int slot, int segments = 24, float from = 0, float to = 2 * MathF.PI)
    {
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ));
        var v = Vector3.Cross(u, normal);
        int middle = part.Add(centre, normal, new Vector2(0.5f, 0.5f), Bone);
        int previous = -1;
        for (int i = 0; i <= segments; i++)
        {
            float a = from + (to - from) * i / segments;
            int at = part.Add(centre + (v * MathF.Cos(a) + u * MathF.Sin(a)) * radius, normal, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)), Bone);
            if (previous >= 0) part.Triangle(middle, previous, at, slot);
            previous = at;
        }
    }

    /// <summary>A flat band of an annulus facing +Z between two radii (a rainbow's stripe), from angle a0 to a1.</summary>
    private static void Arc(MeshPart part, Vector3 centre, float inner, float outer, float a0, float a1, int slot, Vector3? facing = null, int segments = 32)
    {
        var n = facing ?? Vector3.UnitZ;
        var u = Vector3.UnitX;
        var v = n == Vector3.UnitZ ? Vector3.UnitY : Vector3.Cross(n, u);
        int pi = -1, po = -1;
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (a1 - a0) * i / segments;
            var dir = u * MathF.Cos(a) + v * MathF.Sin(a);
            int ii = part.Add(centre + dir * inner, n, Vector2.Zero, Bone);
            int oo = part.Add(centre + dir * outer, n, Vector2.One, Bone);
            if (pi >= 0)
            {
                part.Triangle(pi, po, oo, slot);
                part.Triangle(pi, oo, ii, slot);
            }
            pi = ii;
            po = oo;
        }
    }

    /// <summary>
    /// The wall's shell: the back wall, both side walls and a skirting board in the trim colour. The side walls carry
    /// a band of big and small dots in the trim and accent colours, so a camera turned towards a side never shows a
    /// bare wall behind the gymnasts.
    /// </summary>
    private static void Shell(MeshPart part)
    {
        Box(part, new Vector3(0, Height / 2, BackZ), new Vector3(SideX, Height / 2, 0.3f));
        foreach (float side in new[] { -1f, 1f })
        {
            Box(part, new Vector3(side * SideX, Height / 2, 0), new Vector3(0.3f, Height / 2, 16f));
            Box(part, new Vector3(side * (SideX - 0.35f), 0.4f, 0), new Vector3(0.1f, 0.4f, 16f), 1);
            var inward = new Vector3(-side, 0, 0);
            int k = 0;
            for (float z = -13.5f; z < 15f; z += 2.25f, k++)
                Disc(part, new Vector3(side * (SideX - 0.32f), k % 2 == 0 ? 6.4f : 7.4f, z), inward, k % 2 == 0 ? 0.8f : 0.5f, 1 + k % 2);
        }
        Box(part, new Vector3(0, 0.4f, BackZ + 0.35f), new Vector3(SideX, 0.4f, 0.1f), 1);
        Box(part, new Vector3(0, Height - 0.3f, BackZ + 0.35f), new Vector3(SideX, 0.3f, 0.1f), 1);
    }

    /// <summary>Points on the back wall above the stands that the flags in the middle leave free.</summary>
    private static IEnumerable<Vector2> WallSpots(float step, float rowFrom, float rowTo)
    {
        for (float y = rowFrom; y <= rowTo + 0.01f; y += step)
            for (float x = step / 2; x < SideX - 1; x += step)
            {
                if (x < 11 && y > 5 && y < 8.6f) continue;
                yield return new Vector2(x, y);
                yield return new Vector2(-x, y);
            }
    }

    private static void Wall(MeshPart part, int design)
    {
        Shell(part);
        var front = BackZ + 0.32f;
        switch (design)
        {
            case 0:
                // Polka dots, big and small in turns.
                foreach (var (p, i) in WallSpots(3f, 4.5f, 10.5f).Select((p, i) => (p, i / 2)))
                    Disc(part, new Vector3(p.X, p.Y + i % 2 * 0.4f, front), Vector3.UnitZ, i % 2 == 0 ? 0.7f : 0.45f, 1 + i % 2);
                break;
            case 1:
                // Wide stripes of a lighter mint and a row of sunny scallops along the top.
                for (float x = -SideX + 1.5f; x < SideX; x += 4f)
                    Box(part, new Vector3(x, Height / 2, front), new Vector3(0.9f, Height / 2 - 0.6f, 0.02f), 1);
                for (float x = -SideX + 1.5f; x < SideX; x += 3f)
                    Disc(part, new Vector3(x, Height - 0.6f, front + 0.05f), Vector3.UnitZ, 1.5f, 2, 16, MathF.PI / 2, MathF.PI * 1.5f);
                break;
            case 2:
                // Two rainbows, one at each side of the flags.
                foreach (float side in new[] { -1f, 1f })
                    for (int band = 0; band < 5; band++)
                        Arc(part, new Vector3(side * 16f, 4f, front + band * 0.01f), 2.4f + band * 0.8f, 3.2f + band * 0.8f, 0, MathF.PI, 5 - band);
                break;
            default:
                // Fluffy clouds and little yellow stars.
                foreach (var (x, y) in new[] { (15f, 9.5f), (-15f, 9.5f), (19f, 5.5f), (-19f, 5.5f), (6f, 10.2f), (-6f, 10.2f) })
                    for (int puff = 0; puff < 4; puff++)
                        Shapes.Ellipsoid(part, new Vector3(x - 1.5f + puff * 1f, y + (puff % 3 == 0 ? 0 : 0.5f), front), new Vector3(1.1f, 0.9f, 0.3f), Bone, 16, 10, slot: 1);
                foreach (var p in WallSpots(4f, 4.5f, 11f))
                    Star(part, new Vector3(p.X + 1.2f, p.Y - 0.4f, front + 0.1f), 0.45f, 0.2f, 0.1f, Bone, slot: 2);
                break;
        }
    }

    private static void Ornament(MeshPart part, int design)
    {
        const float z = BackZ + 0.7f;
        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) / 2f) * 5.6f;
            if (MathF.Abs(x) < 5) continue; // the flags hang in the middle
            int accent = 2 + (int)(MathF.Abs(x) / 5.6f) % (part.Materials.Count - 2);
            var at = new Vector3(x, 10.2f, z);
            switch (design)
            {
                case 0:
                    // A bunch of three balloons on white strings.
                    for (int b = -1; b <= 1; b++)
                    {
                        var top = at + new Vector3(b * 0.8f, 0.5f + (b == 0 ? 0.5f : 0), 0);
                        Shapes.Ellipsoid(part, top, new Vector3(0.65f, 0.8f, 0.65f), Bone, 16, 12, slot: b == 0 ? 0 : accent);
                        Shapes.Capsule(part, top - new Vector3(0, 0.8f, 0), at - new Vector3(0, 2.2f, 0), 0.03f, 0.03f, Bone, segments: 6, rings: 2, slot: 1);
                    }
                    break;
                case 1:
                    // A star hanging from a string.
                    Shapes.Capsule(part, at + new Vector3(0, 1.8f, 0), at + new Vector3(0, 0.9f, 0), 0.03f, 0.03f, Bone, segments: 6, rings: 2, slot: 1);
                    Star(part, at, 0.95f, 0.42f, 0.3f, Bone, slot: (i % 2 == 0) ? 0 : accent);
                    break;
                case 2:
                    // A puffy heart: two round tops over a point, with a white bow.
                    Shapes.Ellipsoid(part, at + new Vector3(-0.45f, 0.3f, 0), new Vector3(0.62f, 0.62f, 0.3f), Bone, 16, 12);
                    Shapes.Ellipsoid(part, at + new Vector3(0.45f, 0.3f, 0), new Vector3(0.62f, 0.62f, 0.3f), Bone, 16, 12);
                    Blob(part, at + new Vector3(0, -0.25f, 0), new Vector3(0.62f, 0.62f, 0.28f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4), Bone, 4, 4, slot: 0);
                    Shapes.Ellipsoid(part, at + new Vector3(0, 0.85f, 0.1f), new Vector3(0.35f, 0.18f, 0.12f), Bone, 12, 8, slot: 1);
                    Shapes.Ellipsoid(part, at + new Vector3(0, -0.1f, 0.2f), new Vector3(0.22f, 0.22f, 0.1f), Bone, 12, 8, slot: 2);
                    break;
                default:
                    break;
            }
        }
        if (design == 3)
        {
            // Bunting: two swags of triangle pennants across the back wall, one each side of the flags.
            foreach (float side in new[] { -1f, 1f })
            {
                Func<float, Vector3> rope = Curve(new Vector3(side * 5.5f, 11.2f, z), new Vector3(side * 14.5f, 8.8f, z), new Vector3(side * 23.5f, 11.2f, z));
                Sweep(part, rope, _ => new Vector2(0.05f, 0.05f), Bone, steps: 24, around: 6, slot: 1);
                for (int p = 0; p < 9; p++)
                {
                    float t = (p + 0.5f) / 9;
                    var a = rope(t - 0.04f);
                    var b = rope(t + 0.04f);
                    var tip = rope(t) - new Vector3(0, 1.3f, 0);
                    foreach (float face in new[] { 1f, -1f })
                    {
                        var normal = new Vector3(0, 0, face);
                        int ia = part.Add(a + normal * 0.02f, normal, Vector2.Zero, Bone);
                        int ib = part.Add(b + normal * 0.02f, normal, Vector2.UnitX, Bone);
                        int it = part.Add(tip + normal * 0.02f, normal, Vector2.One, Bone);
                        part.Triangle(ia, ib, it, 2 + p % (part.Materials.Count - 2));
                    }
                }
            }
        }
    }

    private static void Stage(MeshPart part, int design)
    {
        // Every floor: a carpet under the whole arena and a mat where she performs, its top at 0.04.
        Box(part, new Vector3(0, -0.01f, -4f), new Vector3(SideX, 0.01f, 14f), 1);
        switch (design)
        {
            case 0:
                // A square blue mat with a white border and pink corner dots.
                Box(part, new Vector3(0, 0.015f, 0), new Vector3(4.8f, 0.015f, 4.8f), 1);
                Box(part, new Vector3(0, 0.03f, 0), new Vector3(4.5f, 0.01f, 4.5f));
                foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
                    Disc(part, new Vector3(x * 3.6f, 0.045f, z * 3.6f), Vector3.UnitY, 0.45f, 2);
                break;
            case 1:
                // A round pink stage with a light ring and yellow lights round its edge.
                Shapes.Tube(part, new Vector3(0, 0.04f, 0), 0f, (_, _) => 5.2f, Bone, segments: 48, rings: 1, slot: 1);
                Disc(part, new Vector3(0, 0.04f, 0), Vector3.UnitY, 5.2f, 0, 48);
                Arc(part, new Vector3(0, 0.05f, 0), 3.8f, 4.3f, 0, 2 * MathF.PI, 1, Vector3.UnitY, 48);
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.PI / 8;
                    Shapes.Ellipsoid(part, new Vector3(MathF.Sin(a) * 5f, 0.06f, MathF.Cos(a) * 5f), new Vector3(0.18f, 0.08f, 0.18f), Bone, 10, 6, slot: 2);
                }
                break;
            case 2:
                // A sunny mat with a big white star in the middle.
                Box(part, new Vector3(0, 0.015f, 0), new Vector3(4.8f, 0.015f, 4.8f), 2);
                Box(part, new Vector3(0, 0.03f, 0), new Vector3(4.5f, 0.01f, 4.5f));
                LyingFlat(part, new Vector3(0, 0.045f, 0), () => Star(part, Vector3.Zero, 3.4f, 1.5f, 0.02f, Bone, puff: 0, slot: 1));
                break;
            default:
                // A green mat with a rainbow ring round her.
                Box(part, new Vector3(0, 0.015f, 0), new Vector3(4.8f, 0.015f, 4.8f), 1);
                Box(part, new Vector3(0, 0.03f, 0), new Vector3(4.5f, 0.01f, 4.5f));
                for (int band = 0; band < 3; band++)
                    Arc(part, new Vector3(0, 0.045f, 0), 3.2f + band * 0.35f, 3.5f + band * 0.35f, 0, 2 * MathF.PI, 2 + band, Vector3.UnitY, 48);
                break;
        }
    }

    private static void Roof(MeshPart part, int design)
    {
        Box(part, new Vector3(0, RoofY, -4f), new Vector3(SideX, 0.3f, 13f));
        const float under = RoofY - 0.32f;
        switch (design)
        {
            case 0:
                // Round lamps in two rows.
                for (int i = 0; i < 5; i++)
                    foreach (float z in new[] { -9f, -1f })
                    {
                        float x = (i - 2) * 8f;
                        Shapes.Ellipsoid(part, new Vector3(x, under - 0.3f, z), new Vector3(0.9f, 0.5f, 0.9f), Bone, 16, 10, slot: 1);
                        Arc(part, new Vector3(x, under, z), 0.9f, 1.3f, 0, 2 * MathF.PI, 2, -Vector3.UnitY, 24);
                    }
                break;
            case 1:
                // A circus canopy: white stripes across the pink.
                for (float x = -SideX + 2; x < SideX; x += 4f)
                    Box(part, new Vector3(x, under, -4f), new Vector3(1f, 0.02f, 13f), 1);
                for (float x = -SideX + 2; x <= SideX - 2; x += 4f)
                    Shapes.Ellipsoid(part, new Vector3(x, under - 0.4f, -16f + 0.8f), new Vector3(0.3f, 0.3f, 0.3f), Bone, 10, 8, slot: 2);
                break;
            case 2:
                // Star lamps hanging on strings.
                for (int i = 0; i < 6; i++)
                    foreach (float z in new[] { -8f, 0f })
                    {
                        float x = (i - 2.5f) * 7f;
                        float drop = 1.2f + (i % 2) * 0.8f;
                        Shapes.Capsule(part, new Vector3(x, under, z), new Vector3(x, under - drop, z), 0.03f, 0.03f, Bone, segments: 6, rings: 2, slot: 1);
                        Star(part, new Vector3(x, under - drop - 0.5f, z), 0.6f, 0.27f, 0.2f, Bone, slot: 2);
                    }
                break;
            default:
                // A big ring of lights over the mat.
                Ring(part, new Vector3(0, under - 1.5f, -2f), Vector3.UnitY, 7f, 0.25f, Bone, slot: 1);
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6;
                    Shapes.Ellipsoid(part, new Vector3(MathF.Sin(a) * 7f, under - 1.85f, -2f + MathF.Cos(a) * 7f), new Vector3(0.3f, 0.3f, 0.3f), Bone, 10, 8, slot: 2);
                }
                foreach (float side in new[] { -1f, 1f })
                    Shapes.Capsule(part, new Vector3(side * 7f, under, -2f), new Vector3(side * 7f, under - 1.5f, -2f), 0.05f, 0.05f, Bone, segments: 6, rings: 2, slot: 1);
                break;
        }
    }

    /// <summary>Turns what <paramref name="add"/> builds facing +Z to lie face up, and moves it to <paramref name="at"/>.</summary>
    private static void LyingFlat(MeshPart part, Vector3 at, Action add)
    {
        int first = part.Positions.Count;
        add();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        for (int i = first; i < part.Positions.Count; i++)
        {
            part.Positions[i] = at + Vector3.Transform(part.Positions[i], turn);
            part.Normals[i] = Vector3.Normalize(Vector3.Transform(part.Normals[i], turn));
        }
    }
}
