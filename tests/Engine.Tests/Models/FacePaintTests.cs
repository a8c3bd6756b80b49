using System.Numerics;
using Gymnast.Tools.ModelTool;
using Gymnast.Tools.TextureTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>The makeup masks and face paints against the head's features, in the layouts they are painted in.</summary>
public class FacePaintTests
{
    private static readonly Lazy<Dictionary<string, Canvas>> made = new(() =>
        TextureSet.All().Where(t => t.Path.StartsWith("mask/") || t.Path.StartsWith("texture/painting/") || t.Path.StartsWith("texture/lipstick/") || t.Path == Cast.FaceTextures[0])
            .ToDictionary(t => t.Path, t => t.Paint()));

    private static Canvas Made(string path) => made.Value[path];

    private const int Grid = 256;

    /// <summary>The texels of a 256 grid over a layout where a test holds.</summary>
    private static HashSet<(int, int)> Where(Func<Vector2, bool> holds)
    {
        var set = new HashSet<(int, int)>();
        for (int y = 0; y < Grid; y++)
            for (int x = 0; x < Grid; x++)
                if (holds(new Vector2((x + 0.5f) / Grid, (y + 0.5f) / Grid))) set.Add((x, y));
        return set;
    }

    /// <summary>The set grown by <paramref name="by"/> texels all round.</summary>
    private static HashSet<(int, int)> Grown(HashSet<(int X, int Y)> set, int by)
    {
        var grown = new HashSet<(int, int)>();
        foreach (var (x, y) in set)
            for (int dy = -by; dy <= by; dy++)
                for (int dx = -by; dx <= by; dx++) grown.Add((x + dx, y + dy));
        return grown;
    }

    private static Vector2 Flat(Vector3 p) => FaceLayout.MakeupUv(p);

    /// <summary>The head point under a texel of the flat front layout.</summary>
    private static Vector2 FlatPoint(Vector2 uv) => new(
        FaceLayout.HeadCentre.X + (uv.X - 0.5f) * 2 * FaceLayout.HeadRadii.X, FaceLayout.HeadCentre.Y + (uv.Y - 0.5f) * 2 * FaceLayout.HeadRadii.Y);

    /// <summary>Each feature as the texels of its layout that show it.</summary>
    private static HashSet<(int, int)> Feature(string feature)
    {
        var face = Made(Cast.FaceTextures[0]);
        switch (feature)
        {
            case "lips": // the mouth painted on the face
                return Where(uv => face.At(uv) is var c && c.W > 0.8f && c.X > c.Y + 0.25f);
            case "cheeks": // the blush painted on the face, away from the nose's tint
                return Where(uv => face.At(uv) is var c && c.X - c.Y is > 0.02f and < 0.3f
                    && FaceLayout.HeadPointAt(uv) is { } p && MathF.Abs(p.X) > 0.04f);
            case "upper lids": // where the lids above the shut lashes take their colour from, in the flat layout
                var head = Cast.All().Single(m => m.Path == "role/head/head").Meshes.Single(m => m.Name == "Head");
                var lids = new HashSet<(int, int)>();
                for (int v = 0; v < head.Positions.Count; v++)
                {
                    if (!Eyelids.BoneNames.Contains(head.Skin[v][0].Bone)) continue;
                    var uv = head.Uv2[v];
                    var eye = Flat(head.Positions[v].X > 0 ? FaceLayout.Eyes[0] : FaceLayout.Eyes[1]);
                    if (uv.Y > eye.Y) lids.Add(((int)(uv.X * Grid), (int)(uv.Y * Grid)));
                }
                return Grown(lids, 1);
            case "cheek and forehead": // where face paint belongs, in the face-centred layout
                return Where(uv => FaceLayout.HeadPointAt(uv) is { } p && p.Z > 0 && (
                    FaceLayout.Cheeks.Any(c => Vector2.Distance(new(p.X, p.Y), new(c.X, c.Y + 0.008f)) < 0.05f)
                    || Vector2.Distance(new(p.X, p.Y), MakeupTextures.PaintingForehead) < 0.022f));
        }
        throw new ArgumentException(feature);
    }

    [Theory]
    // mask or paint, the feature it is for, how much of the feature it must cover, how much of it may spill past
    // the feature (grown by a couple of texels for the soft edges)
    [InlineData("mask/lipstick_mask", "lips", 0.97f, 0.2f)]
    [InlineData("mask/cheek_mask", "cheeks", 0.9f, 0.25f)]
    [InlineData("mask/Eyeshadow_mask", "upper lids", 0.7f, 0.1f)]
    [InlineData("texture/painting/painting_001", "cheek and forehead", 0f, 0.02f)]
    [InlineData("texture/painting/painting_002", "cheek and forehead", 0f, 0.02f)]
    [InlineData("texture/painting/painting_006", "cheek and forehead", 0f, 0.02f)]
    public void Each_mask_covers_its_feature_and_little_else(string path, string feature, float cover, float spill)
    {
        var canvas = Made(path);
        var painted = Where(uv => canvas.At(uv).W > 0.5f);
        var area = Feature(feature);
        Assert.NotEmpty(painted);
        float covered = area.Count(painted.Contains) / (float)area.Count;
        var near = Grown(area, 2);
        float outside = painted.Count(t => !near.Contains(t)) / (float)painted.Count;
        Assert.True(covered >= cover, $"{path} covers {covered:P0} of the {feature}");
        Assert.True(outside <= spill, $"{path} spills {outside:P0} of itself past the {feature}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(15)]
    [InlineData(16)]
    public void Every_lipstick_shows_on_her_lips_whatever_their_own_colour(int item)
    {
        var face = Made(Cast.FaceTextures[0]);
        var lipstick = Made($"texture/lipstick/lipstick_{item:D3}");
        var lips = Feature("lips");
        float change = lips.Average(t =>
        {
            var uv = new Vector2((t.Item1 + 0.5f) / Grid, (t.Item2 + 0.5f) / Grid);
            var (own, painted) = (face.At(uv), lipstick.At(uv));
            return Vector3.Distance(new(own.X, own.Y, own.Z), new(painted.X, painted.Y, painted.Z));
        });
        Assert.True(change > 0.25f, $"lipstick {item} changes her lips by only {change:0.00}");
    }

    [Fact]
    public void The_painted_lid_shows_with_the_eyes_open_and_the_eyeliner_runs_along_the_lash_line_at_every_eye_size()
    {
        // With the eyes open the band of eye shadow is skin above the eye, clear of the eye itself and of the lashes' line.
        var mask = Made("mask/Eyeshadow_mask");
        var painted = Where(uv => mask.At(uv).W > 0.5f).Select(t => FlatPoint(new Vector2((t.Item1 + 0.5f) / Grid, (t.Item2 + 0.5f) / Grid))).ToList();
        int clear = painted.Count(p => FaceLayout.Eyes.All(e =>
        {
            var d = (p - new Vector2(e.X, e.Y)) / FaceLayout.EyeRadii;
            return d.Length() > 1.02f && p.Y - e.Y - FaceLayout.LashLine(p.X - e.X) > 0.004f || MathF.Abs(p.X - e.X) > 0.08f;
        }));
        Assert.True(clear > painted.Count * 0.7f, $"only {clear} of {painted.Count} painted lid texels show with the eyes open");

        var line = Cast.All().Single(m => m.Path == "role/head/head").Meshes.Single(m => m.Name == "EyeLine");
        foreach (int size in new[] { -1, 0, 1, 2, 3, 4, 5 })
            for (int v = 0; v < line.Positions.Count; v++)
            {
                var shape = size < 0 ? Vector3.Zero : line.Shapes.Single(s => s.Name == $"eye_{size}").Deltas[v];
                var p = line.Positions[v] + shape;
                var eye = p.X > 0 ? FaceLayout.Eyes[0] : FaceLayout.Eyes[1];
                float grow = size < 0 ? 1 : 1 + Cast.EyeGrowthRate * Cast.Level(size);
                // Measured in the eye's own grown size, the line hugs the lash line: the upper edge of the eye's
                // oval, a little outside it.
                var round = new Vector2(p.X - eye.X, p.Y - eye.Y) / grow / (FaceLayout.EyeRadii * 1.02f);
                Assert.True(round.Y > -0.15f && round.Length() is > 0.9f and < 1.2f,
                    $"at eye size {size} the eyeliner strays off the lash line, to {round.Length():F2} of the eye's size");
            }
    }
}
