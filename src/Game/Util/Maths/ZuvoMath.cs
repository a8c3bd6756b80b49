using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Maths;

/// <summary>Sign and approximate comparisons, angle wrapping, component-wise division, and scaling and rounding of rectangles and vectors.</summary>
public static class ZuvoMath
{
    /// <summary>The error range used when none is given.</summary>
    public const float DefaultErrorRange = 0.0001f;

    /// <summary>True when both are negative, both positive, or both zero.</summary>
    public static bool IsSameSign(float a, float b) => (a < 0f && b < 0f) || (a > 0f && b > 0f) || (a == 0f && b == 0f);

    /// <summary>True when the two differ by at most the error range (never for a NaN).</summary>
    public static bool Approximately(float a, float b, float errorRange = DefaultErrorRange) => MathF.Abs(a - b) <= errorRange;

    public static bool Approximately(Vector2 a, Vector2 b, float errorRange = DefaultErrorRange)
        => Approximately(a.X, b.X, errorRange) && Approximately(a.Y, b.Y, errorRange);

    public static bool Approximately(Vector3 a, Vector3 b, float errorRange = DefaultErrorRange)
        => Approximately(a.X, b.X, errorRange) && Approximately(a.Y, b.Y, errorRange) && Approximately(a.Z, b.Z, errorRange);

    /// <summary>The angle in degrees brought into -180 to 180, both ends included (540 gives 180, -190 gives 170).</summary>
    public static float WrapAngle(float angle)
    {
        angle = AngleSteps.PreReduce(angle);
        while (angle > 180f) angle -= 360f;
        while (angle < -180f) angle += 360f;
        return angle;
    }

    /// <summary>An integer from min (included) to max (excluded); min itself, without a draw, unless min &lt; max.</summary>
    public static int RandomInRange(int min, int max) => min < max ? RandomSource.Range(min, max) : min;

    /// <summary>A float from min to max, both included; min itself, without a draw, unless min &lt; max.</summary>
    public static float RandomInRange(float min, float max) => min < max ? RandomSource.Range(min, max) : min;

    /// <summary>Each component drawn between the smaller and the larger bound, x first; one draw per component even when they are equal.</summary>
    public static Vector2 RandomInRange(Vector2 a, Vector2 b)
    {
        float x = Between(a.X, b.X);
        float y = Between(a.Y, b.Y);
        return new Vector2(x, y);
    }

    /// <summary>As the 2D form, for x, then y, then z.</summary>
    public static Vector3 RandomInRange(Vector3 a, Vector3 b)
    {
        float x = Between(a.X, b.X);
        float y = Between(a.Y, b.Y);
        float z = Between(a.Z, b.Z);
        return new Vector3(x, y, z);
    }

    private static float Between(float a, float b) => RandomSource.Range(MathF.Min(a, b), MathF.Max(a, b));

    /// <summary>(a.x / b.x, a.y / b.y, a.z / b.z), unguarded.</summary>
    public static Vector3 Divide(Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    /// <summary>(f / b.x, f / b.y, f / b.z), unguarded.</summary>
    public static Vector3 Divide(float f, Vector3 b) => new(f / b.X, f / b.Y, f / b.Z);

    public static Rect Scale(Rect r, float factor) => new(r.X * factor, r.Y * factor, r.Width * factor, r.Height * factor);

    /// <summary>x and width by the vector's x, y and height by its y.</summary>
    public static Rect Scale(Rect r, Vector2 factor) => new(r.X * factor.X, r.Y * factor.Y, r.Width * factor.X, r.Height * factor.Y);

    /// <summary>Each field by the matching field of <paramref name="s"/>.</summary>
    public static Rect Scale(Rect r, Rect s) => new(r.X * s.X, r.Y * s.Y, r.Width * s.Width, r.Height * s.Height);

    /// <summary>Each component to the nearest whole number, halves to even.</summary>
    public static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    public static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>Position and size rounded as vectors.</summary>
    public static Rect Round(Rect r)
    {
        var position = Round(new Vector2(r.X, r.Y));
        var size = Round(new Vector2(r.Width, r.Height));
        return new Rect(position.X, position.Y, size.X, size.Y);
    }
}
