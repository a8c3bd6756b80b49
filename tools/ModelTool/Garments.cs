using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Where each kind of garment covers the body, as cover functions for <see cref="Shell"/> (positive on the cloth,
/// about the distance to its edge), and how far each sits off the skin, inner layers closest.
/// </summary>
public static class Garments
{
    public const float TightsLift = 0.0025f, LeotardLift = 0.0045f, SuitLift = 0.006f, TopLift = 0.007f, JacketLift = 0.012f, GownLift = 0.015f;

    private static readonly Vector3[] Shoulders = [new(0.125f, 0.775f, 0), new(-0.125f, 0.775f, 0)];
    private static readonly Vector3[] Wrists = [new(0.17f, 0.505f, 0), new(-0.17f, 0.505f, 0)];

    /// <summary>How far down the arm on its side a point is: 0 at the shoulder joint, 1 at the wrist.</summary>
    public static float ArmReach(Vector3 p)
    {
        int s = p.X >= 0 ? 0 : 1;
        var a = Shoulders[s];
        var ab = Wrists[s] - a;
        return Vector3.Dot(p - a, ab) / ab.LengthSquared();
    }

    private const float ArmLength = 0.31f;

    /// <summary>The trunk between a neckline and a hem, the arms' holes cut at the shoulders, sleeves to <paramref name="sleeve"/> of the arm (0 for none).</summary>
    public static Func<Vector3, float> Top(Figure figure, float neck, float hem, float sleeve, float scoop = 0.02f) => p =>
    {
        var piece = Piece(figure, p);
        if (piece.StartsWith("palm") || piece.StartsWith("thumb") || piece.StartsWith("calf") || piece.StartsWith("foot")) return -1;
        float front = Math.Clamp(p.Z / 0.06f, 0, 1);
        // The neckline runs round the neck only: out on the shoulders the cloth goes on up to the arm holes.
        float round = MathF.Sqrt(p.X * p.X + p.Z * p.Z * 1.4f) - 0.062f;
        float trunk = MathF.Min(MathF.Max(neck - scoop * front * front - p.Y, round), p.Y - hem);
        float hole = (figure.IsBoy ? 0.108f : 0.1f) - MathF.Abs(p.X);
        float body = MathF.Min(trunk, hole);
        if (sleeve <= 0) return body;
        // Out past the arm holes, the sleeve down the arm.
        float arm = MathF.Min((sleeve - ArmReach(p)) * ArmLength, -hole);
        return MathF.Max(body, arm);
    };

    /// <summary>A leotard: the trunk from a scooped neckline to leg openings cut high at the hips.</summary>
    public static Func<Vector3, float> Leotard(Figure figure, float sleeve) => p =>
    {
        float ax = MathF.Min(1, MathF.Abs(p.X) / 0.1f);
        float leg = p.Y - (0.428f + 0.075f * ax * MathF.Sqrt(ax));
        return MathF.Min(Top(figure, 0.79f, 0, sleeve, 0.035f)(p), leg);
    };

    /// <summary>Legs and hips up to the waist, down to the ankles or over the feet.</summary>
    public static Func<Vector3, float> Tights(Figure figure, bool feet) => p =>
    {
        var piece = Piece(figure, p);
        if (!(piece.StartsWith("hips") || piece.StartsWith("belly") || piece.StartsWith("thigh") || piece.StartsWith("calf") || piece.StartsWith("foot"))) return -1;
        float waist = 0.57f - p.Y;
        return feet ? waist : MathF.Min(waist, p.Y - 0.085f);
    };

    /// <summary>A tracksuit: long sleeves to the wrist, long trousers to the ankle.</summary>
    public static Func<Vector3, float> Suit(Figure figure) => p =>
    {
        var piece = Piece(figure, p);
        if (piece.StartsWith("palm") || piece.StartsWith("thumb")) return -1;
        float neck = 0.8f - p.Y;
        float arms = (0.96f - ArmReach(p)) * ArmLength;
        float ankles = p.Y - 0.09f;
        return piece.StartsWith("upperArm") || piece.StartsWith("forearm") ? MathF.Min(neck, arms) : MathF.Min(neck, ankles);
    };

    /// <summary>Trousers only: from the waist to the ankles.</summary>
    public static Func<Vector3, float> Trousers(Figure figure) => p =>
    {
        var piece = Piece(figure, p);
        if (!(piece.StartsWith("hips") || piece.StartsWith("belly") || piece.StartsWith("thigh") || piece.StartsWith("calf") || piece.StartsWith("foot"))) return -1;
        return MathF.Min(0.565f - p.Y, p.Y - 0.09f);
    };

    /// <summary>Shoes over the feet, up to just above the ankle.</summary>
    public static Func<Vector3, float> Shoes(Figure figure) => p => Piece(figure, p).StartsWith("foot") || Piece(figure, p).StartsWith("calf") ? 0.1f - p.Y : -1;

    /// <summary>Bare skin above a collar line (the neck of a clothed role).</summary>
    public static Func<Vector3, float> Neck(float collar) => p => p.Y - collar;

    public static string Piece(Figure figure, Vector3 p) => figure.Body.Parts[figure.Body.Owner(p)].Name;

    private static bool OnArm(string piece) => piece.StartsWith("upperArm") || piece.StartsWith("forearm");

    /// <summary>
    /// How a garment lays its cloth: round the trunk all over (so stripes run on across short sleeves and the hips),
    /// long sleeves round the arms, and below the hips each leg round itself, the two meeting down the middle.
    /// </summary>
    public static Func<string, Vector3, Chart> Charts(bool longSleeves, bool legs) => (piece, p) =>
        longSleeves && OnArm(piece) ? Chart.For(piece)
        : legs && p.Y < 0.5f && !piece.StartsWith("palm") ? Chart.For(p.X >= 0 ? "thighL" : "thighR")
        : Chart.Trunk;
}
