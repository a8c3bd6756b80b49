using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Starts and stops a water particle system and reports the box its hits span, for the nozzle to wash or paint there.</summary>
public sealed class ZuvoMakeupShowerhead : Behaviour, IParticleCollisionHandler
{
    private ParticleSystem? m_WaterParticle;
    private readonly List<ParticleCollisionEvent> mCollisionEvents = new(16);

    /// <summary>Told the centre and size of the box the water's hits span.</summary>
    public Action<Vector3, Vector3>? OnShowerCollision { get; set; }

    public ParticleSystem? WaterParticle => m_WaterParticle ??= GetComponent<ParticleSystem>();

    public void ShowerStart() => WaterParticle?.Play();

    public void ShowerEnd() => WaterParticle?.Stop();

    public bool ShowerIsRunning => WaterParticle?.IsAlive() ?? false;

    public void OnParticleCollision(SceneObject other)
    {
        if (WaterParticle is not { } water) return;
        if (mCollisionEvents.Capacity < water.GetSafeCollisionEventSize()) mCollisionEvents.Capacity = water.GetSafeCollisionEventSize();
        int n = water.GetCollisionEvents(other, mCollisionEvents);
        if (n == 0 || OnShowerCollision is null) return;
        var (centre, size) = HitBox(mCollisionEvents, n);
        OnShowerCollision(centre, size);
    }

    /// <summary>The centre and size of the box spanned by the first <paramref name="n"/> hit points.</summary>
    public static (Vector3 Centre, Vector3 Size) HitBox(IReadOnlyList<ParticleCollisionEvent> events, int n)
    {
        var min = events[0].Intersection;
        var max = min;
        for (int i = 1; i < n; i++)
        {
            min = Vector3.Min(min, events[i].Intersection);
            max = Vector3.Max(max, events[i].Intersection);
        }
        return ((min + max) / 2, Vector3.Abs(min - max));
    }
}
