using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;
using static TrophyParts;

/// <summary>
/// The tournament trophies ("Prize/trophy_01" onwards), one a row of the trophy catalogue, each in its row's shape
/// and metal on a plinth of its row's colours. Every trophy stands
/// on y = 0 and reaches up to 0.6, the height the prize ceremony and the close-up frame it by.
/// </summary>
public static class Trophies
{
    /// <summary>Foot to top of every trophy, in model units.</summary>
    public const float Height = 0.6f;

    private static readonly Vector4[] Metals = [Rgb(222, 140, 78), Rgb(214, 222, 238), Rgb(255, 205, 60)];

    // In the order of the catalogue's shape names.
    private static readonly Action<MeshPart, string>[] Builders =
        [TwoHandledCup, StarColumn, RibbonSwirl, SlimVase, LittleGymnast, Globe, GrandCup, LaurelStar, WingedCrown];

    private const int Metal = 0, Stand = 1, Accent = 2;

    public static string PathOf(int n) => $"Prize/trophy_{n:D2}";

    public static ModelBlueprint Trophy(TrophyRow row)
    {
        string name = $"trophy_{row.Number:D2}";
        var spec = new ModelBlueprint(PathOf(row.Number), name);
        var part = new MeshPart(name,
            new MaterialBlueprint(name + "_metal", Metals[row.Metal]),
            new MaterialBlueprint(name + "_base", row.Stand),
            new MaterialBlueprint(name + "_accent", row.Accent));
        Builders[row.Shape](part, Rig.Root);
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>A round cup's bowl from its foot to its rim, with a rolled rim and a darker inside.</summary>
    private static void Bowl(MeshPart part, string bone, float foot, float rim, Func<float, float> radius)
    {
        // radius runs over t = 0 at the rim to 1 at the foot.
        Shapes.Tube(part, new Vector3(0, rim, 0), foot, (t, _) => radius(t), bone, rings: 10);
        Shapes.Ellipsoid(part, new Vector3(0, foot, 0), new Vector3(radius(1), 0.02f, radius(1)), bone);
        Ring(part, new Vector3(0, rim, 0), Vector3.UnitY, radius(0), 0.012f, bone);
        Shapes.Ellipsoid(part, new Vector3(0, rim - 0.02f, 0), new Vector3(radius(0.08f), 0.004f, radius(0.08f)), bone, slot: Accent);
    }

    /// <summary>A handle on each side, from the rim's side down to the bowl's belly, bowed outwards.</summary>
    private static void Handles(MeshPart part, string bone, Vector3 top, Vector3 bow, Vector3 bottom, float thickness)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var flip = new Vector3(side, 1, 1);
            Sweep(part, Curve(top * flip, bow * flip, bottom * flip), _ => new Vector2(thickness, thickness * 0.7f), bone, steps: 20, around: 10);
        }
    }

    private static void Stem(MeshPart part, string bone, float from, float to, float radius) =>
        Shapes.Capsule(part, new Vector3(0, from, 0), new Vector3(0, to, 0), radius, radius * 0.8f, bone);

    // 1: the classic cup: a round bowl with two loop handles on a short stem and a two-step plinth.
    private static void TwoHandledCup(MeshPart part, string bone)
    {
        Step(part, 0, 0.08f, 0.17f, bone);
        Step(part, 0.08f, 0.13f, 0.12f, bone);
        Stem(part, bone, 0.13f, 0.3f, 0.035f);
        Shapes.Ellipsoid(part, new Vector3(0, 0.22f, 0), new Vector3(0.05f, 0.025f, 0.05f), bone);
        Bowl(part, bone, 0.31f, 0.58f, t => 0.17f - 0.11f * t * t);
        Handles(part, bone, new Vector3(0.15f, 0.54f, 0), new Vector3(0.3f, 0.5f, 0), new Vector3(0.12f, 0.37f, 0), 0.02f);
        Ring(part, new Vector3(0, 0.43f, 0), Vector3.UnitY, 0.15f, 0.01f, bone, slot: Accent);
    }

    // 2: a star on a fluted column.
    private static void StarColumn(MeshPart part, string bone)
    {
        Step(part, 0, 0.06f, 0.16f, bone, sides: 8);
        Step(part, 0.06f, 0.1f, 0.12f, bone, sides: 8);
        Shapes.Tube(part, new Vector3(0, 0.3f, 0), 0.1f, (_, a) => 0.045f + 0.006f * MathF.Cos(8 * a), bone, rings: 2);
        Shapes.Ellipsoid(part, new Vector3(0, 0.3f, 0), new Vector3(0.065f, 0.02f, 0.065f), bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.11f, 0), new Vector3(0.065f, 0.02f, 0.065f), bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.33f, 0), new Vector3(0.035f, 0.035f, 0.035f), bone, slot: Accent);
        Star(part, new Vector3(0, 0.455f, 0), 0.14f, 0.06f, 0.05f, bone);
    }

    // 3: a gymnast's ribbon swirling up round its stick, a ball at the top.
    private static void RibbonSwirl(MeshPart part, string bone)
    {
        Step(part, 0, 0.07f, 0.16f, bone);
        Shapes.Capsule(part, new Vector3(0, 0.07f, 0), new Vector3(0, 0.5f, 0), 0.014f, 0.012f, bone, slot: Accent);
        Vector3 Helix(float t)
        {
            float a = t * 2.2f * 2 * MathF.PI;
            float r = 0.15f - 0.09f * t;
            return new Vector3(MathF.Sin(a) * r, 0.12f + 0.4f * t, MathF.Cos(a) * r);
        }
        // The ribbon lies flat, facing out from the stick, wide near the foot and narrowing to the top.
        Sweep(part, Helix, t => new Vector2(0.005f, 0.03f - 0.012f * t), bone, steps: 90, around: 8,
            sideHint: t => Vector3.Normalize(Helix(t) with { Y = 0 }));
        Shapes.Ellipsoid(part, new Vector3(0, 0.55f, 0), new Vector3(0.05f, 0.05f, 0.05f), bone);
    }

    // 4: a tall slim vase with a lid and a knob, its S-shaped handles from neck to belly.
    private static void SlimVase(MeshPart part, string bone)
    {
        Step(part, 0, 0.05f, 0.14f, bone, sides: 6);
        Step(part, 0.05f, 0.1f, 0.1f, bone, sides: 6);
        Stem(part, bone, 0.1f, 0.16f, 0.03f);
        float Profile(float t) => 0.07f + 0.06f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) - 0.035f * t;
        Shapes.Tube(part, new Vector3(0, 0.49f, 0), 0.16f, (t, _) => Profile(t), bone, rings: 14);
        Shapes.Ellipsoid(part, new Vector3(0, 0.16f, 0), new Vector3(Profile(1), 0.015f, Profile(1)), bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.49f, 0), new Vector3(0.08f, 0.035f, 0.08f), bone);
        Ring(part, new Vector3(0, 0.49f, 0), Vector3.UnitY, 0.075f, 0.01f, bone, slot: Accent);
        Shapes.Ellipsoid(part, new Vector3(0, 0.55f, 0), new Vector3(0.035f, 0.045f, 0.035f), bone, slot: Accent);
        foreach (float side in new[] { -1f, 1f })
        {
            var flip = new Vector3(side, 1, 1);
            Vector3 S(float t)
            {
                var upper = Curve(new Vector3(0.07f, 0.46f, 0), new Vector3(0.2f, 0.47f, 0), new Vector3(0.16f, 0.37f, 0));
                var lower = Curve(new Vector3(0.16f, 0.37f, 0), new Vector3(0.12f, 0.3f, 0), new Vector3(0.12f, 0.26f, 0));
                return (t < 0.5f ? upper(t * 2) : lower(t * 2 - 1)) * flip;
            }
            Sweep(part, S, _ => new Vector2(0.016f, 0.012f), bone, steps: 24, around: 10);
        }
    }

    // 5: a little gymnast on one leg, the other stretched back, arms up in a V, her hair in a bun.
    private static void LittleGymnast(MeshPart part, string bone)
    {
        Step(part, 0, 0.06f, 0.15f, bone);
        Step(part, 0.06f, 0.1f, 0.11f, bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.105f, 0), new Vector3(0.07f, 0.01f, 0.07f), bone, slot: Accent);
        var hip = new Vector3(0, 0.3f, 0);
        var neck = new Vector3(0, 0.42f, 0.01f);
        Shapes.Capsule(part, new Vector3(0, 0.11f, 0.01f), hip, 0.018f, 0.026f, bone);
        Shapes.Capsule(part, hip, new Vector3(0, 0.36f, -0.16f), 0.024f, 0.016f, bone);
        Shapes.Capsule(part, hip, neck, 0.04f, 0.032f, bone);
        Shapes.Tube(part, new Vector3(0, 0.33f, 0), 0.29f, (t, _) => 0.045f + 0.045f * t, bone, rings: 2, slot: Accent);
        foreach (float side in new[] { -1f, 1f })
            Shapes.Capsule(part, new Vector3(side * 0.03f, 0.41f, 0.01f), new Vector3(side * 0.12f, 0.52f, 0.03f), 0.014f, 0.012f, bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.475f, 0.015f), new Vector3(0.045f, 0.048f, 0.045f), bone);
        Shapes.Ellipsoid(part, new Vector3(0, 0.53f, -0.01f), new Vector3(0.024f, 0.022f, 0.024f), bone);
        Star(part, new Vector3(0.13f, 0.56f, 0.03f), 0.035f, 0.015f, 0.015f, bone, slot: Accent);
        Star(part, new Vector3(-0.13f, 0.56f, 0.03f), 0.035f, 0.015f, 0.015f, bone, slot: Accent);
    }

    // 6: a globe held in a half ring on a stem, a band round its middle and a star on its crown.
    private static void Globe(MeshPart part, string bone)
    {
        Step(part, 0, 0.06f, 0.15f, bone);
        Stem(part, bone, 0.06f, 0.2f, 0.03f);
        var middle = new Vector3(0, 0.36f, 0);
        Shapes.Ellipsoid(part, middle, new Vector3(0.13f, 0.13f, 0.13f), bone, segments: 32, rings: 20, slot: Accent);
        Ring(part, middle, Vector3.UnitY, 0.133f, 0.012f, bone);
        // The half ring runs from the stem round the left side up to the crown.
        Sweep(part, t => middle + new Vector3(-MathF.Sin(MathF.PI * t), -MathF.Cos(MathF.PI * t), 0) * 0.16f,
            _ => new Vector2(0.012f, 0.012f), bone, steps: 30, around: 10);
        Star(part, new Vector3(0, 0.54f, 0), 0.06f, 0.026f, 0.025f, bone);
    }

    // 7: the grand cup: a wide bowl with tall handles, a lid with a star, on a three-step plinth.
    private static void GrandCup(MeshPart part, string bone)
    {
        Step(part, 0, 0.05f, 0.19f, bone);
        Step(part, 0.05f, 0.09f, 0.15f, bone);
        Step(part, 0.09f, 0.12f, 0.11f, bone);
        Stem(part, bone, 0.12f, 0.2f, 0.03f);
        Shapes.Ellipsoid(part, new Vector3(0, 0.17f, 0), new Vector3(0.045f, 0.02f, 0.045f), bone);
        Bowl(part, bone, 0.21f, 0.43f, t => 0.19f - 0.14f * t * t * t);
        Shapes.Ellipsoid(part, new Vector3(0, 0.44f, 0), new Vector3(0.17f, 0.035f, 0.17f), bone);
        Ring(part, new Vector3(0, 0.32f, 0), Vector3.UnitY, 0.17f, 0.012f, bone, slot: Accent);
        Handles(part, bone, new Vector3(0.17f, 0.41f, 0), new Vector3(0.34f, 0.5f, 0), new Vector3(0.13f, 0.25f, 0), 0.022f);
        Shapes.Capsule(part, new Vector3(0, 0.46f, 0), new Vector3(0, 0.49f, 0), 0.02f, 0.015f, bone);
        Star(part, new Vector3(0, 0.54f, 0), 0.06f, 0.026f, 0.025f, bone, slot: Accent);
    }

    // 8: a laurel wreath standing round a big star.
    private static void LaurelStar(MeshPart part, string bone)
    {
        Step(part, 0, 0.07f, 0.16f, bone, sides: 10);
        Stem(part, bone, 0.07f, 0.16f, 0.035f);
        var middle = new Vector3(0, 0.37f, 0);
        const float wreath = 0.19f;
        foreach (float side in new[] { -1f, 1f })
        {
            // Each branch climbs from the bottom of the wreath to near its top, leaves out on either side.
            Vector3 At(float t)
            {
                float a = MathF.PI * (0.04f + 0.82f * t);
                return middle + new Vector3(side * MathF.Sin(a) * wreath, -MathF.Cos(a) * wreath, 0);
            }
            Sweep(part, At, _ => new Vector2(0.008f, 0.008f), bone, steps: 30, around: 8);
            for (int k = 0; k < 7; k++)
            {
                float t = 0.08f + k * 0.13f;
                var along = Vector3.Normalize(At(t + 0.01f) - At(t));
                var outward = Vector3.Normalize(At(t) - middle);
                foreach (float lean in new[] { 1f, -1f })
                {
                    var leafDir = Vector3.Normalize(along + outward * (0.9f * lean));
                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-leafDir.X, leafDir.Y));
                    Blob(part, At(t) + leafDir * 0.035f, new Vector3(0.016f, 0.038f, 0.008f), turn, bone);
                }
            }
        }
        Star(part, middle + new Vector3(0, 0.01f, 0), 0.12f, 0.05f, 0.045f, bone, slot: Accent);
        Shapes.Ellipsoid(part, new Vector3(0, 0.17f, 0), new Vector3(0.05f, 0.02f, 0.05f), bone);
    }

    // 9: a cup spreading two feathered wings, a little crown on its rim.
    private static void WingedCrown(MeshPart part, string bone)
    {
        Step(part, 0, 0.06f, 0.17f, bone);
        Step(part, 0.06f, 0.1f, 0.12f, bone);
        Stem(part, bone, 0.1f, 0.2f, 0.03f);
        Bowl(part, bone, 0.2f, 0.42f, t => 0.13f - 0.08f * t * t);
        foreach (float side in new[] { -1f, 1f })
            for (int k = 0; k < 5; k++)
            {
                // Feathers fan out from the bowl's side, the top ones longest.
                float angle = (20 + k * 22) * MathF.PI / 180;
                var dir = new Vector3(side * MathF.Sin(angle), MathF.Cos(angle), 0);
                float length = 0.09f - k * 0.01f;
                var root = new Vector3(side * 0.12f, 0.33f, -0.01f);
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-dir.X, dir.Y));
                Blob(part, root + dir * length, new Vector3(0.028f, length, 0.01f), turn, bone, slot: k % 2 == 0 ? Metal : Accent);
            }
        // The crown: a band with five points, each tipped with a ball.
        Shapes.Tube(part, new Vector3(0, 0.47f, 0), 0.42f, (_, _) => 0.085f, bone, rings: 1);
        for (int k = 0; k < 5; k++)
        {
            float a = k * 2 * MathF.PI / 5;
            var foot = new Vector3(MathF.Sin(a) * 0.085f, 0.46f, MathF.Cos(a) * 0.085f);
            var tip = new Vector3(MathF.Sin(a) * 0.09f, 0.53f, MathF.Cos(a) * 0.09f);
            Shapes.Capsule(part, foot, tip, 0.022f, 0.008f, bone);
            Shapes.Ellipsoid(part, tip + new Vector3(0, 0.012f, 0), new Vector3(0.016f, 0.016f, 0.016f), bone, slot: Accent);
        }
        Blob(part, new Vector3(0, 0.445f, 0.088f), new Vector3(0.02f, 0.02f, 0.01f), Quaternion.Identity, bone, slot: Accent);
    }
}
