using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The gymnasts' ribbons "Ribbon/ribbon_01" onwards, one a row of the ribbon catalogue: a white stick held in her left fist and a smooth band
/// curling out of its tip, skinned to a chain of joints the game hangs its spring bone on. The chain starts with
/// "ribbon_bone" at the stick's tip, runs through "ribbon_bone_0" to "ribbon_bone_35" along the band and ends with
/// "ribbon_end" a step past it; each joint's only child is the next one. The band's colours change every six joints,
/// starting from the row's band colour, and each ribbon curls by its row's curl (1.4 to 2.3 half turns).
/// The model is made in the space of her left hand's bone, so the game hangs it on that bone and the stick sits in
/// her mitten: its grip is in the palm and it points out past her fingers and forwards.
/// </summary>
public static class RibbonModel
{
    public const int Joints = 36;
    public const string Stick = "ribbon_stick", Root = "ribbon_bone", End = "ribbon_end";

    public static string Joint(int i) => "ribbon_bone_" + i;

    private const float StickLength = 0.3f, StickRadius = 0.0085f, HalfWidth = 0.024f, CurlRadius = 0.14f;

    /// <summary>The grip in the hand bone's space: the middle of the mitten's palm.</summary>
    public static Vector3 Grip
    {
        get
        {
            var (wrist, along, _) = Figure.HandFrame('L');
            return wrist + along * 0.03f - Rig.At(Rig.Side('L', "Hand"));
        }
    }

    /// <summary>Which way the stick points from the grip: on past the fingers and forwards.</summary>
    public static Vector3 Pointing => Vector3.Normalize(Figure.HandFrame('L').Along * 0.45f + Vector3.UnitZ * 0.9f);

    private static readonly Vector4[] Colours =
    [
        new(1f, 0.35f, 0.45f, 1), new(1f, 0.62f, 0.25f, 1), new(1f, 0.88f, 0.3f, 1), new(0.45f, 0.85f, 0.5f, 1),
        new(0.4f, 0.65f, 1f, 1), new(0.7f, 0.5f, 0.98f, 1), new(1f, 0.5f, 0.8f, 1), new(0.3f, 0.85f, 0.85f, 1),
    ];

    public static string PathOf(int n) => $"Ribbon/ribbon_{n:D2}";

    public static ModelBlueprint Build(RibbonRow row)
    {
        string name = $"ribbon_{row.Number:D2}";
        var grip = Grip;
        var dir = Pointing;
        var tip = grip + dir * StickLength;
        float turns = 1.4f + row.Curl * 0.3f;
        var points = new Vector3[Joints + 2];
        points[0] = tip;
        // Off to her side and rising in a spiral, as a ribbon swirled through the air (the game's own ribbons rest
        // so too, in its mirrored space).
        for (int i = 0; i <= Joints; i++)
        {
            float t = i / (Joints - 1f), a = t * MathF.PI * turns;
            points[i + 1] = tip + new Vector3(0.07f + 0.5f * t + 0.22f * MathF.Sin(a), -0.01f + 0.6f * t + 0.22f * (1 - MathF.Cos(a)), 0.02f);
        }
        var names = new string[points.Length];
        names[0] = Root;
        for (int i = 0; i < Joints; i++) names[i + 1] = Joint(i);
        names[^1] = End;

        var bones = new List<Bone> { new(Stick, null, grip) };
        for (int i = 0; i < points.Length; i++) bones.Add(new(names[i], i == 0 ? Stick : names[i - 1], points[i]));
        var spec = new ModelBlueprint(PathOf(row.Number), name) { Skeleton = bones };

        var part = new MeshPart(name,
            Colours.Select((c, i) => new MaterialBlueprint($"ribbon_{i}", c)).Append(new MaterialBlueprint("ribbon_stick", Vector4.One)).ToArray());
        Shapes.Capsule(part, grip - dir * 0.035f, tip, StickRadius * 1.25f, StickRadius * 0.7f, Stick, slot: Colours.Length);
        Band(part, points, names, row.Band);
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>
    /// The band, one smooth strip slanting out of the curl's plane, its two faces sharing edges: half turned to her
    /// front, so it shows broad to the audience and to a camera at her side alike, never as a thin edge. Each stretch
    /// takes the colour of its six, and a vertex on a joint follows it and the joint before half and half, so the
    /// band bends smoothly.
    /// </summary>
    private static void Band(MeshPart part, Vector3[] points, string[] names, int band)
    {
        foreach (float face in (float[])[1, -1])
        {
            var previous = (-1, -1);
            for (int i = 0; i < points.Length; i++)
            {
                var along = Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
                var across = Vector3.Normalize(Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, along)) * 0.7f + Vector3.UnitZ * 0.7f);
                var normal = Vector3.Normalize(Vector3.Cross(along, across)) * face;
                float width = HalfWidth * Math.Min(1, 0.35f + i * 0.22f);
                Influence[] skin = i == 0 ? [new(names[0], 1)] : [new(names[i], 0.5f), new(names[i - 1], 0.5f)];
                float v = i / (float)(points.Length - 1);
                int top = part.Add(points[i] + across * width + normal * 0.001f, normal, new(v, 1), skin);
                int bottom = part.Add(points[i] - across * width + normal * 0.001f, normal, new(v, 0), skin);
                if (previous.Item1 >= 0)
                {
                    // The tie from the stick to the band's first joint wears the ribbon's own colour.
                    int slot = i == 1 ? band : (band + (i - 2) / 6) % Colours.Length;
                    part.Triangle(previous.Item1, top, bottom, slot);
                    part.Triangle(previous.Item1, bottom, previous.Item2, slot);
                }
                previous = (top, bottom);
            }
        }
    }
}
