using System.Numerics;

namespace Gymnast.Engine;

/// <summary>What a renderer draws for one particle: a camera-facing square at a world position, its edge length, final colour and turn in degrees.</summary>
public readonly record struct ParticleSprite(Vector3 Position, float Size, Color Color, float Rotation);
