using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// The collisions of one particle system's step: each particle's move is cast against the colliders, a particle that
/// hits one dies there, and the hits are kept per object until the next step.
/// </summary>
internal sealed class ParticleCollisions
{
    private readonly Dictionary<SceneObject, List<ParticleCollisionEvent>> byObject = new();
    private readonly List<SceneObject> hitOrder = new();

    public int Largest { get; private set; }

    public void BeginStep()
    {
        foreach (var list in byObject.Values) list.Clear();
        hitOrder.Clear();
        Largest = 0;
    }

    /// <summary>True when the world-space move from <paramref name="from"/> to <paramref name="to"/> meets a collider.</summary>
    public bool Cast(Vector3 from, Vector3 to, Vector3 velocity)
    {
        var delta = to - from;
        float length = delta.Length();
        if (length <= 0 || !Physics.Raycast(from, delta / length, out var hit, length) || hit.Collider is not { } collider) return false;
        var other = collider.SceneObject;
        if (!byObject.TryGetValue(other, out var list)) byObject[other] = list = new List<ParticleCollisionEvent>();
        if (list.Count == 0) hitOrder.Add(other);
        list.Add(new ParticleCollisionEvent(hit.Point, hit.Normal, velocity, collider));
        Largest = Math.Max(Largest, list.Count);
        return true;
    }

    public int Get(SceneObject other, List<ParticleCollisionEvent> events)
    {
        events.Clear();
        if (byObject.TryGetValue(other, out var list)) events.AddRange(list);
        return events.Count;
    }

    /// <summary>Tells the handlers beside the system about every object hit this step, in the order first hit.</summary>
    public void Report(SceneObject owner)
    {
        if (hitOrder.Count == 0) return;
        var handlers = owner.GetComponents<IParticleCollisionHandler>();
        foreach (var other in hitOrder.ToArray())
            foreach (var handler in handlers) handler.OnParticleCollision(other);
    }
}
