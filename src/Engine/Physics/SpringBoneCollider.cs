using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// A shape that spring bones are kept out of. These are not ray targets: they take no part in
/// <see cref="Physics"/> queries, so a floor for ribbons never catches a touch.
/// </summary>
public abstract class SpringBoneCollider : Behaviour
{
    /// <summary>The point moved out of the shape when a ball of <paramref name="radius"/> around it overlaps it.</summary>
    public abstract Vector3 PushOut(Vector3 point, float radius);

    /// <summary>
    /// The direction from <paramref name="from"/> that puts a point <paramref name="length"/> away outside the shape,
    /// as close to <paramref name="direction"/> as the shape allows.
    /// </summary>
    internal abstract Vector3 KeepDirection(Vector3 from, Vector3 direction, float length, float radius);

    internal static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-7f ? v / len : fallback;
    }
}
