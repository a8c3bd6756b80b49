using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// One soft piece of a figure: its shape as a signed distance, the bones that move it (which may shade from one bone
/// to the next along it), the renderer it is drawn in, how wide a fillet it melts into the pieces before it with, and
/// the pieces it shares its weights with where they meet.
/// </summary>
public sealed record SoftPart(string Name, string Region, Func<Vector3, float> Distance, Func<Vector3, Influence[]> Bones, float Blend, params string[] Joins)
{
    public static Func<Vector3, Influence[]> One(string bone) => _ => [new(bone, 1)];

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> along a→b, between <paramref name="start"/> and <paramref name="end"/> of the way.</summary>
    public static Func<Vector3, Influence[]> Shade(string from, string to, Vector3 a, Vector3 b, float start, float end) => p =>
    {
        float w = Shapes.SmoothStep(start, end, Sdf.Along(p, a, b));
        return w <= 0 ? [new(from, 1)] : w >= 1 ? [new(to, 1)] : [new(from, 1 - w), new(to, w)];
    };
}
