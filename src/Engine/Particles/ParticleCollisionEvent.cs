using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One particle meeting a collider: where (world space), the surface normal there and the particle's velocity.</summary>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Normal, Vector3 Velocity, Collider Collider);
