using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Emits and simulates coloured camera-facing particles: emission by rate and bursts over a (looping) duration, a
/// lifetime, start speed, size and colour, gravity and a colour over lifetime. Simulates in <see cref="Behaviour.Update"/>
/// by scaled time. Renderers read <see cref="GetSprites"/> of each system in <see cref="ActiveSystems"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>The item the UI draws this system with, when it hangs under a canvas (filled again every frame).</summary>
    internal UI.UiDrawItem? UiItem { get; set; }

    private const float Gravity = 9.81f;

    private readonly ParticleEmissionClock clock = new();
    private readonly List<ParticleBurst> bursts = new();
    private Particle[] particles = Array.Empty<Particle>();
    private ParticleSprite[] sprites = Array.Empty<ParticleSprite>();
    private int count;
    private bool playing;
    // Set by Stop: the system no longer counts as playing, though it lives on until its particles die.
    private bool stopRequested;
    private bool emitting;
    private bool playOnEnablePending;
    // Seeded from the engine's shared source so a seeded run gives the same particles.
    private Random random = new(RandomSource.Range(0, int.MaxValue));

    /// <summary>The enabled systems of the current world.</summary>
    public static IReadOnlyList<ParticleSystem> ActiveSystems => ParticleRegistry.Systems;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start a new cycle at the end of each one; otherwise the system stops emitting after one.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Start playing when the object becomes active (decided at its first update, so it can be turned off right after creation).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5f;
    public ParticleRange StartSpeed { get; set; } = 5f;
    public ParticleRange StartSize { get; set; } = 1f;
    /// <summary>Start turn of the quad, degrees.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiple of 9.81 units per second squared pulling particles down the world's -Y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Most particles alive at once; further births are dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>What happens to the object once the system has stopped and its last particle has died.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Whether the system emits by itself (rate and bursts); particles can still be emitted or set by code.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle.</summary>
    public IList<ParticleBurst> Bursts => bursts;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Colour multiplied in over each particle's life; null for none.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Colour the renderer's material multiplies every particle by.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Seed of the system's random picks, applied whenever it starts playing; null for a different run each time.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>True from <see cref="Play"/> until it is stopped, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool IsPlaying
    {
        get
        {
            ResolvePlayOnAwake();
            return playing && !stopRequested;
        }
    }

    /// <summary>True while new particles are being born.</summary>
    public bool IsEmitting
    {
        get
        {
            ResolvePlayOnAwake();
            return emitting;
        }
    }

    /// <summary>True when neither playing nor holding particles.</summary>
    public bool IsStopped => !IsPlaying && count == 0;

    /// <summary>Live particles.</summary>
    public int ParticleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => (float)clock.Time;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Particles die on the colliders they meet and report the hits (<see cref="IParticleCollisionHandler"/>).</summary>
    public bool CollisionEnabled { get; set; }

    private readonly ParticleCollisions collisions = new();

    /// <summary>The most collision events one object had in the last step: a buffer this large holds them all.</summary>
    public int GetSafeCollisionEventSize() => collisions.Largest;

    /// <summary>The last step's hits on <paramref name="other"/>, copied into <paramref name="events"/>; their number.</summary>
    public int GetCollisionEvents(SceneObject other, List<ParticleCollisionEvent> events) => collisions.Get(other, events);

    /// <summary>Starts emitting (from the start of a cycle unless already playing); with children, their systems too.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren, includeInactive: false)) s.PlaySelf();
    }

    /// <summary>Stops emitting; the live particles finish their lives or, when asked, go at once.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var s in Systems(withChildren, includeInactive: true)) s.StopSelf(behavior);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren, includeInactive: true))
        {
            s.ResolvePlayOnAwake();
            s.count = 0;
        }
    }

    /// <summary>True while it emits or has live particles (or, with children, any of them does).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        // Systems on inactive objects do not run, so they cannot keep the effect alive.
        foreach (var s in Systems(withChildren, includeInactive: false))
        {
            s.ResolvePlayOnAwake();
            if (s.emitting || s.count > 0) return true;
        }
        return false;
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int number)
    {
        for (int i = 0; i < number && count < MaxParticles; i++) Spawn();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; answers how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, count);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with these; those whose remaining lifetime is 0 or less are dropped.</summary>
    public void SetParticles(ReadOnlySpan<Particle> values)
    {
        count = 0;
        foreach (var p in values)
        {
            if (p.RemainingLifetime <= 0 || count >= MaxParticles) continue;
            EnsureCapacity(count + 1);
            particles[count++] = p;
        }
    }

    /// <summary>The quads to draw this frame: world position, size, colour (with colour over lifetime and tint) and turn.</summary>
    public ReadOnlySpan<ParticleSprite> GetSprites() => GetSprites(Transform.LocalToWorldMatrix);

    /// <summary>The quads to draw this frame, a system that simulates locally placed by <paramref name="localToWorld"/> in place of its object's own matrix.</summary>
    internal ReadOnlySpan<ParticleSprite> GetSprites(Matrix4x4 localToWorld)
    {
        if (sprites.Length < count) sprites = new ParticleSprite[particles.Length];
        var toWorld = SimulationSpace == ParticleSimulationSpace.Local ? localToWorld : Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var colour = p.StartColor * Tint;
            if (ColorOverLifetime is { } gradient) colour *= gradient.Evaluate(p.Age);
            sprites[i] = new ParticleSprite(Vector3.Transform(p.Position, toWorld), p.StartSize, colour, p.Rotation);
        }
        return sprites.AsSpan(0, count);
    }

    protected internal override void OnEnable()
    {
        ParticleRegistry.Add(this);
        if (!PlayOnAwake) return;
        playOnEnablePending = true;
        MakeRoomForPeak();
    }

    protected internal override void OnDisable()
    {
        ParticleRegistry.Remove(this);
        playOnEnablePending = false;
    }

    protected internal override void OnDestroy() => ParticleRegistry.Remove(this);

    protected internal override void Update() => Simulate(Gymnast.Engine.Time.DeltaTime);

    internal void Simulate(float deltaTime)
    {
        ResolvePlayOnAwake();
        if (!playing && count == 0) return;
        if (CollisionEnabled) collisions.BeginStep();
        AgeAndMove(Math.Max(deltaTime, 0f));
        if (CollisionEnabled) collisions.Report(SceneObject);
        if (emitting)
        {
            int due = clock.Advance(deltaTime, Duration, Loop, EmissionEnabled ? RateOverTime : 0f, EmissionEnabled ? bursts : Array.Empty<ParticleBurst>(), out bool finished);
            Emit(due);
            if (finished) emitting = false;
        }
        if (playing && !emitting && count == 0) Finish();
    }

    private void AgeAndMove(float dt)
    {
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero) gravity = Transform.InverseTransformDirection(gravity);
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var p = particles[r];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0) continue;
            p.Velocity += gravity * dt;
            var from = p.Position;
            p.Position += p.Velocity * dt;
            if (CollisionEnabled && Collides(from, p.Position, p.Velocity)) continue;
            particles[w++] = p;
        }
        count = w;
    }

    private bool Collides(Vector3 from, Vector3 to, Vector3 velocity)
    {
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            from = Transform.TransformPoint(from);
            to = Transform.TransformPoint(to);
            velocity = Transform.TransformDirection(velocity);
        }
        return collisions.Cast(from, to, velocity);
    }

    private void Spawn()
    {
        var (position, direction) = ParticleShapeSampler.Sample(Shape, ShapeRadius, ShapeAngle, random);
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        float lifetime = StartLifetime.Pick(random);
        if (lifetime <= 0) return;
        EnsureCapacity(count + 1);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Pick(random),
            StartSize = StartSize.Pick(random),
            StartColor = StartColor,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        Array.Resize(ref particles, Math.Max(needed, Math.Max(16, particles.Length * 2)));
    }

    /// <summary>
    /// Makes room, as the system starts, for as many particles as its emission can keep alive at once (capped at
    /// <see cref="MaxParticles"/>), and for their quads, so the frames it plays allocate nothing as it fills up.
    /// Particles emitted or set by code beyond that still get room as they come.
    /// </summary>
    private void MakeRoomForPeak()
    {
        int peak = PeakAlive();
        EnsureCapacity(peak);
        if (sprites.Length < particles.Length) sprites = new ParticleSprite[particles.Length];
    }

    // At most one lifetime's worth of the rate (plus the carried part) and of each cycle's bursts that fall in it; a
    // particle is aged a whole frame at a time, so it may outlive its lifetime by up to a (slow) frame.
    private int PeakAlive()
    {
        const float SlowFrame = 0.1f;
        float life = Math.Max(StartLifetime.Min, StartLifetime.Max) + SlowFrame;
        if (!EmissionEnabled || !(life > SlowFrame) || MaxParticles <= 0) return 0;
        double fromRate = Math.Max(RateOverTime, 0f) * (double)life + 1;
        double perCycle = 0;
        foreach (var b in bursts) perCycle += Math.Max(b.Count, 0) * (double)Math.Max(b.Cycles, 1);
        double cycles = Loop ? Math.Ceiling(life / Math.Max(Duration, ParticleEmissionClock.MinDuration)) + 1 : 1;
        double peak = Math.Ceiling(fromRate + perCycle * cycles);
        return peak < MaxParticles ? (int)peak : MaxParticles;
    }

    private void PlaySelf()
    {
        playOnEnablePending = false;
        if (playing && emitting) return;
        MakeRoomForPeak();
        if (RandomSeed is { } seed) random = new Random(seed);
        clock.Restart();
        playing = true;
        stopRequested = false;
        emitting = true;
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        playOnEnablePending = false;
        emitting = false;
        if (playing) stopRequested = true;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) count = 0;
        if (playing && count == 0) Finish();
    }

    private void Finish()
    {
        playing = false;
        stopRequested = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable: SceneObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(SceneObject); break;
        }
    }

    private void ResolvePlayOnAwake()
    {
        if (!playOnEnablePending) return;
        playOnEnablePending = false;
        if (PlayOnAwake && IsActiveAndEnabled) PlaySelf();
    }

    // This system first, whatever its object's state, then the ones below it.
    private List<ParticleSystem> Systems(bool withChildren, bool includeInactive)
    {
        var list = new List<ParticleSystem> { this };
        if (!withChildren) return list;
        foreach (var s in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (s != this && (includeInactive || s.IsActiveAndEnabled)) list.Add(s);
        return list;
    }
}
