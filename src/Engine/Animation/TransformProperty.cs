namespace Gymnast.Engine;

/// <summary>The local transform value a curve drives.</summary>
public enum TransformProperty
{
    Position,
    Rotation,
    Scale,
}
