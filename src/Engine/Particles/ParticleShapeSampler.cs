/*
 * Turns draws from the caller's Random into a birth point and unit direction; the order and number
 * of draws shape what a seeded run produces.
 */
using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Birth points and directions of the emission shapes, in the emitter's local space.</summary>
internal static class ParticleShapeSampler
{
    internal static (Vector3 Position, Vector3 Direction) Sample(ParticleShape shape, float radius, float angleDegrees, Random random)
    {
        radius = Math.Max(radius, 0f);
        if (shape == ParticleShape.Sphere)
        {
            var dir = RandomDirection(random);
            // The cube root spreads births evenly through the ball's volume instead of crowding
            // its centre.
            float r = radius * MathF.Cbrt((float)random.NextDouble());
            return (dir * r, dir);
        }
        float phi = (float)(random.NextDouble() * Math.PI * 2);
        // The square root evens births over the disc's area: a draw of 0.25 gives 0.5, so radius 2
        // and angle 30 mean 1 unit out, tilted 15 degrees.
        float share = MathF.Sqrt((float)random.NextDouble());
        float maxTilt = Math.Clamp(angleDegrees, 0f, 90f) * MathUtil.Deg2Rad;
        // Particles born further out lean further out, so the cone widens evenly.
        float tilt = maxTilt * share;
        var position = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi)) * (radius * share);
        var direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(phi), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(phi));
        return (position, direction);
    }

    private static Vector3 RandomDirection(Random random)
    {
        // A uniform z with a uniform turn covers the sphere evenly, without bunching at the poles.
        float z = (float)(random.NextDouble() * 2 - 1);
        float phi = (float)(random.NextDouble() * Math.PI * 2);
        float s = MathF.Sqrt(1 - z * z);
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}
