using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    /// <summary>Units per second.</summary>
    public Vector3 Velocity;
    /// <summary>Turn of the camera-facing quad, degrees.</summary>
    public float Rotation;
    /// <summary>Edge length of the quad.</summary>
    public float StartSize;
    /// <summary>Colour at birth; the colour over lifetime and the system's tint multiply it.</summary>
    public Color StartColor;
    /// <summary>Seconds it lives in all.</summary>
    public float StartLifetime;
    /// <summary>Seconds left; at 0 or below the particle is gone.</summary>
    public float RemainingLifetime;

    /// <summary>How far through its life it is, from 0 at birth to 1 at death.</summary>
    public readonly float Age => StartLifetime > 0 ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
