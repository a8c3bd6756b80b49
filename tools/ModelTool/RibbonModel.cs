using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The gymnasts' 26 ribbons "Ribbon/ribbon_01" to "_26": a white stick held in her left hand and a band curling out
/// of its tip, skinned to a chain of joints the game hangs its spring bone on. The chain starts with "ribbon_bone" at
/// the stick's tip, runs through "ribbon_bone_0" to "ribbon_bone_35" along the band and ends with "ribbon_end" a step
/// past it; each joint's only child is the next one. The band's colours change every six joints, starting from a
/// colour of the ribbon's own, and each ribbon curls its own number of turns (1.4 to 2.3).
/// Positions are worked out as the game places them and mirrored into glTF's space (X flipped) when written.
/// </summary>
public static class RibbonModel
{
    public const int Count = 26;
    public const int Joints = 36;
    public const string Stick = "ribbon_stick", Root = "ribbon_bone", End = "ribbon_end";

    public static string Joint(int i) => "ribbon_bone_" + i;

    private static readonly Vector3 Hand = new(-0.42f, 0.9f, 0.08f);
    private const float StickHalf = 0.17f, StickRadius = 0.0125f, HalfWidth = 0.0325f, HalfThickness = 0.006f;

    private static readonly Vector4[] Colours =
    [
        new(1f, 0.35f, 0.45f, 1), new(1f, 0.62f, 0.25f, 1), new(1f, 0.88f, 0.3f, 1), new(0.45f, 0.85f, 0.5f, 1),
        new(0.4f, 0.65f, 1f, 1), new(0.7f, 0.5f, 0.98f, 1), new(1f, 0.5f, 0.8f, 1), new(0.3f, 0.85f, 0.85f, 1),
    ];

    public static IEnumerable<ModelBlueprint> All()
    {
        for (int n = 1; n <= Count; n++) yield return Build(n);
    }

    public static ModelBlueprint Build(int n)
    {
        string name = $"ribbon_{n:D2}";
        var tilt = Matrix4x4.CreateRotationZ(40f * MathF.PI / 180f);
        var up = Vector3.TransformNormal(Vector3.UnitY, tilt);
        var tip = Hand + up * StickHalf;
        // The chain's points: the stick's tip, one per band joint and the end a step past the band.
        var points = new Vector3[Joints + 2];
        points[0] = tip;
        float turns = 1.4f + n % 4 * 0.3f;
        for (int i = 0; i <= Joints; i++)
        {
            float t = i / (Joints - 1f), a = t * MathF.PI * turns;
            points[i + 1] = Hand + new Vector3(-0.18f - 0.5f * t - 0.22f * MathF.Sin(a), 0.12f + 0.6f * t + 0.22f * (1 - MathF.Cos(a)), 0.02f);
        }
        var names = new string[points.Length];
        names[0] = Root;
        for (int i = 0; i < Joints; i++) names[i + 1] = Joint(i);
        names[^1] = End;

        var bones = new List<Bone> { new(Stick, null, Mirror(Hand)) };
        for (int i = 0; i < points.Length; i++) bones.Add(new(names[i], i == 0 ? null : names[i - 1], Mirror(points[i])));
        var spec = new ModelBlueprint("Ribbon/" + name, name) { Skeleton = bones };

        var part = new MeshPart(name,
            Colours.Select((c, i) => new MaterialBlueprint($"ribbon_{i}", c)).Append(new MaterialBlueprint("ribbon_stick", Vector4.One)).ToArray());
        Shapes.Capsule(part, Mirror(Hand - up * StickHalf), Mirror(tip), StickRadius, StickRadius, Stick, slot: Colours.Length);
        Band(part, points, names, n);
        spec.Meshes.Add(part);
        return spec;
    }

    // The band, a thin strip standing across the curl's plane. Each stretch between two points is its own piece in
    // its colour; a vertex on a joint is shared half and half with the joint before, so the band bends smoothly.
    private static void Band(MeshPart part, Vector3[] points, string[] names, int n)
    {
        for (int s = 0; s < points.Length - 1; s++)
        {
            // The tie from the stick to the band's first joint wears the ribbon's own colour.
            int slot = s == 0 ? n % Colours.Length : (n + (s - 1) / 6) % Colours.Length;
            var quad = new[] { Side(points, s, 1), Side(points, s + 1, 1), Side(points, s + 1, -1), Side(points, s, -1) };
            foreach (var face in new[] { 1f, -1f })
            {
                var normal = Mirror(new Vector3(0, 0, face));
                var ids = quad.Select((p, k) =>
                {
                    int at = k is 0 or 3 ? s : s + 1;
                    var position = Mirror(p + new Vector3(0, 0, face * HalfThickness));
                    return at == 0
                        ? part.Add(position, normal, new(k is 0 or 3 ? 0 : 1, k < 2 ? 1 : 0), names[0])
                        : part.Add(position, normal, new(k is 0 or 3 ? 0 : 1, k < 2 ? 1 : 0), names[at], names[at - 1], 0.5f);
                }).ToArray();
                part.Triangle(ids[0], ids[1], ids[2], slot);
                part.Triangle(ids[0], ids[2], ids[3], slot);
            }
        }
    }

    // A point on the band's upper (1) or lower (-1) edge at chain point i, across the curl's local direction.
    private static Vector3 Side(Vector3[] points, int i, float edge)
    {
        var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
        var across = Vector3.Normalize(new Vector3(-along.Y, along.X, 0));
        return points[i] + across * (edge * HalfWidth);
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
