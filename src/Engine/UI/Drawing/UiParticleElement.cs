using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// A particle system as the snapshot found it on a canvas: drawn before the graphic at <see cref="Before"/>, with the
/// clip and canvas groups' alpha above it, canvas units scaled to the screen by <see cref="Scale"/>.
/// </summary>
internal readonly record struct UiParticleElement(int Before, ParticleSystem System, Rect? Clip, float GroupAlpha, Vector3 Scale);
