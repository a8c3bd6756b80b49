using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>
/// Keeps a camera path on the gymnast it films: the path's root glides after her along the mat (its turn kept, her
/// leaps not followed), so a walk-in or a skill that carries her across the arena plays around her instead of
/// around the spot it began on.
/// </summary>
public static class CameraPathFollow
{
    /// <summary>How quickly the root catches up with her (per second).</summary>
    public const float Rate = 6f;

    /// <summary>Moves the root part of the way to her for a frame of <paramref name="seconds"/>; all the way with <paramref name="snap"/>.</summary>
    public static void Glide(Transform root, Vector3 her, float seconds, bool snap = false)
    {
        var to = her with { Y = root.Position.Y };
        float k = snap ? 1f : 1f - MathF.Exp(-Rate * seconds);
        root.Position = Vector3.Lerp(root.Position, to, k);
    }
}
