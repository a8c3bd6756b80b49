namespace Gymnast.Engine;

/// <summary>The colliders of the current world.</summary>
internal sealed class PhysicsState
{
    private static readonly WorldLocal<PhysicsState> current = new();

    public static PhysicsState Current => current.Value;

    public readonly ComponentRegistry<Collider> Colliders = new();
}
