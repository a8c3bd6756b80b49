/*
 * Checks how a particle system emits, ages, stops and draws, by stepping a world by hand and
 * counting live particles. A SteppedWorld is made first, then Emitter adds a system with a fixed
 * seed and no steady rate, so that particles come only from what the test sets up. Begin brings
 * the systems to time 0, where a burst set for 0 already fires, and Run advances by a step length
 * and a number of steps. The last test drives Simulate directly to measure allocation.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class ParticleSystemTests
{
    /// <summary>
    /// The setup callback runs after AddComponent, yet its settings still count, PlayOnAwake
    /// included, because emission waits for the world to begin. A world must already exist when
    /// this is called.
    /// </summary>
    private static ParticleSystem Emitter(string name = "fx", Action<ParticleSystem>? setup = null)
    {
        var ps = new SceneObject(name).AddComponent<ParticleSystem>();
        ps.RateOverTime = 0;
        ps.RandomSeed = 7;
        setup?.Invoke(ps);
        return ps;
    }

    /// <summary>
    /// A particle is gone as soon as its age reaches its lifetime: the ten born at 0 s are missing
    /// at exactly 1.0 s, and the five born at 0.5 s at exactly 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 15)] // 0.5 s: the second burst
    [InlineData(3, 15)]
    [InlineData(4, 5)]  // 1.0 s: the first burst has lived its second
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    public void BurstsBirthParticlesThatLiveTheirLifetime(int quarterSeconds, int alive)
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.Loop = false;
            p.Duration = 2f;
            p.StartLifetime = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 10));
            p.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        world.Begin();
        world.Run(0.25, quarterSeconds);
        Assert.Equal(alive, ps.ParticleCount);
    }

    /// <summary>
    /// Three particles are born at 0 and 0.25 s of each 1 s loop: 3, then 6, then 9 at 1.0 s as the
    /// second loop opens, then 12 at 1.25 s and 15 at 2.0 s. The 10 s lifetime keeps deaths out of
    /// the count.
    /// </summary>
    [Fact]
    public void RepeatedBurstsAndLoopsFireAgainEachCycle()
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.Duration = 1f;
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 3, Cycles: 2, Interval: 0.25f));
        });
        world.Begin();
        Assert.Equal(3, ps.ParticleCount);
        world.Run(0.25);
        Assert.Equal(6, ps.ParticleCount);
        world.Run(0.25, 3);
        Assert.Equal(9, ps.ParticleCount);
        world.Run(0.25, 4);
        Assert.Equal(15, ps.ParticleCount);
    }

    /// <summary>
    /// 10 per second for 2 s gives 20, or 6 under the cap. At 3 per second a step is worth 0.75 of
    /// a particle, so the fraction has to carry from step to step for three to be born in 1 s.
    /// </summary>
    [Theory]
    [InlineData(10f, 1000, 8, 20)]
    [InlineData(10f, 6, 8, 6)]
    [InlineData(3f, 1000, 4, 3)]
    public void TheRateBirthsParticlesEvenlyUpToTheCap(float rate, int max, int quarterSeconds, int alive)
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.RateOverTime = rate;
            p.MaxParticles = max;
            p.StartLifetime = 100f;
        });
        world.Begin();
        world.Run(0.25, quarterSeconds);
        Assert.Equal(alive, ps.ParticleCount);
    }

    [Fact]
    public void AOneShotEffectStaysAliveUntilItsLastParticleDiesThenDestroysItself()
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.StartLifetime = 1f;
            p.StopAction = ParticleStopAction.Destroy;
            // Born at 0.25 s with a 1 s life, these die at 1.25 s, well after emission ends at 0.5
            // s. The system counts as playing and alive in between, and the stop action must wait
            // for the fifth step.
            p.Bursts.Add(new ParticleBurst(0.25f, 4));
        });
        world.Begin();
        world.Run(0.25, 2);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.IsAlive());
        world.Run(0.25, 2);
        Assert.True(ps.IsAlive());
        world.Run(0.25);
        Assert.False(ps.IsAlive());
        Assert.True(ps.SceneObject.IsDestroyed);
    }

    [Fact]
    public void StoppingLetsLiveParticlesFinishUnlessAskedToClear()
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.StartLifetime = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 4));
        });
        world.Begin();
        ps.Stop();
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsPlaying); // stopped at once, though its particles live on
        Assert.True(ps.IsAlive());
        world.Run(0.25, 2);
        Assert.Equal(4, ps.ParticleCount);
        // Playing again restarts the timeline, so the burst at 0 fires once more. The first four
        // are 0.75 s old at the next check and still alive, which makes eight.
        ps.Play();
        world.Run(0.25);
        Assert.Equal(8, ps.ParticleCount);
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void ChildrenArePlayedStoppedClearedAndKeepTheParentAlive()
    {
        var world = new SteppedWorld();
        // Has no bursts and no rate, so whatever keeps it alive later comes from the child.
        var parent = Emitter("parent", p => p.PlayOnAwake = false);
        var child = Emitter("child", p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 2));
        });
        child.Transform.SetParent(parent.Transform);
        world.Begin();
        Assert.False(parent.IsAlive());
        parent.Play();
        world.Run(0.25);
        Assert.Equal(2, child.ParticleCount);
        // Stops the parent alone. Its child still holds two particles, so the parent counts as
        // alive unless the children are left out of the question.
        parent.Stop(withChildren: false);
        Assert.True(parent.IsAlive());
        Assert.False(parent.IsAlive(withChildren: false));
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeCanBeTurnedOffOrOverriddenByAStopRightAfterCreation()
    {
        var world = new SteppedWorld();
        var off = Emitter("off", p => p.PlayOnAwake = false);
        var stopped = Emitter("stopped");
        // The stop comes before the world begins, and beginning it must not start the system
        // again.
        stopped.Stop();
        var on = Emitter("on");
        Assert.True(on.IsPlaying);
        world.Begin();
        world.Run(0.25);
        Assert.Equal((false, false, true), (off.IsPlaying, stopped.IsPlaying, on.IsPlaying));
    }

    [Fact]
    public void GravityPullsDownAndTheSimulationSpaceDecidesWhetherParticlesFollowTheEmitter()
    {
        var world = new SteppedWorld();
        // No start speed and no shape radius: each particle is born at rest on the emitter's
        // origin, so only gravity or the emitter's own move can shift it.
        var local = Emitter("local", p => { p.StartSpeed = 0f; p.ShapeRadius = 0f; p.StartLifetime = 10f; p.GravityModifier = 1f; p.Bursts.Add(new ParticleBurst(0, 1)); });
        var global = Emitter("world", p => { p.StartSpeed = 0f; p.ShapeRadius = 0f; p.StartLifetime = 10f; p.SimulationSpace = ParticleSimulationSpace.World; p.Bursts.Add(new ParticleBurst(0, 1)); });
        world.Begin();
        world.Run(0.25, 2);
        Assert.Equal(-9.81f * 0.5f, local.Particles[0].Velocity.Y, 3);
        // The exact fall after 0.5 s is 0.5 * 9.81 * 0.25, about 1.23; the looser bound leaves
        // room for the error of stepping.
        Assert.True(local.Particles[0].Position.Y < -1f);

        // Moved with no step in between, so the difference arises when the sprites are built:
        // local particles are placed through the emitter's current transform, world ones keep the
        // place of their birth.
        local.Transform.Position = new Vector3(100, 0, 0);
        global.Transform.Position = new Vector3(100, 0, 0);
        Assert.Equal(100f, local.GetSprites()[0].Position.X, 3);
        Assert.Equal(0f, global.GetSprites()[0].Position.X, 3);
    }

    /// <summary>
    /// Halfway through its life the gradient gives alpha 0.5. Each channel checked gets its half
    /// from a different source: red from the tint, green from the start colour, alpha from the
    /// gradient. Leaving out any one factor makes its channel read 1.
    /// </summary>
    [Fact]
    public void SpritesCarryColourOverLifetimeAndTint()
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.StartLifetime = 1f;
            p.StartSize = 0.5f;
            p.StartColor = new Color(1f, 0.5f, 1f, 1f);
            p.ColorOverLifetime = ColorGradient.FromTo(Color.White, new Color(1, 1, 1, 0));
            p.Tint = new Color(0.5f, 1f, 1f, 1f);
            p.Bursts.Add(new ParticleBurst(0, 1));
        });
        world.Begin();
        world.Run(0.25, 2);
        var sprite = Assert.Single(ps.GetSprites().ToArray());
        Assert.Equal(0.5f, sprite.Size);
        Assert.Equal(0.5f, sprite.Color.R, 4);
        Assert.Equal(0.5f, sprite.Color.G, 4);
        Assert.Equal(0.5f, sprite.Color.A, 4);
    }

    [Fact]
    public void SetParticlesDropsTheDeadAndTheRegistryListsEnabledSystems()
    {
        // Making a world also replaces the current one, so the result needn't be kept. The second
        // one below shows that the static registry is emptied with it.
        new SteppedWorld();
        var ps = Emitter(setup: p => p.PlayOnAwake = false);
        ps.SetParticles(new[]
        {
            new Particle { RemainingLifetime = 1, StartLifetime = 1 },
            new Particle { RemainingLifetime = 0, StartLifetime = 1 },
            new Particle { RemainingLifetime = 2, StartLifetime = 2 },
        });
        Assert.Equal(2, ps.ParticleCount);
        Assert.Contains(ps, ParticleSystem.ActiveSystems);
        ps.SceneObject.SetActive(false);
        Assert.DoesNotContain(ps, ParticleSystem.ActiveSystems);
        new SteppedWorld();
        Assert.Empty(ParticleSystem.ActiveSystems);
    }

    /// <summary>
    /// The three rows peak at about 60, 75 and 90 live particles: 40 per second over 1.5 s, three
    /// bursts of 25 that overlap, and 30 from the rate plus a burst of 60.
    /// </summary>
    [Theory]
    [InlineData(40f, 0, 1, 1.5f, 1.5f, true)] // a steady rate
    [InlineData(0f, 25, 3, 0.5f, 0.5f, true)] // a loop of repeated bursts
    [InlineData(30f, 60, 1, 1.5f, 2f, false)] // one cycle of both, lifetimes picked between 1.5 and 2 s
    public void APlayingSystemMakesNoGarbageAsItFillsUp(float rate, int burst, int cycles, float shortest, float longest, bool loop)
    {
        var world = new SteppedWorld();
        var ps = Emitter(setup: p =>
        {
            p.PlayOnAwake = false;
            p.RateOverTime = rate;
            p.Duration = 1f;
            p.Loop = loop;
            p.StartLifetime = new ParticleRange(shortest, longest);
            if (burst > 0) p.Bursts.Add(new ParticleBurst(0.1f, burst, cycles, 0.2f));
        });
        world.Begin();
        // Started before the byte count is read, so allocations made on starting are allowed; from
        // here on, 4 s of simulation and sprite building must make none.
        ps.Play();

        int most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            ps.Simulate(1 / 30f);
            most = Math.Max(most, ps.GetSprites().Length);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards the measurement: a system that stayed nearly empty would pass the zero-byte check
        // without proving anything.
        Assert.True(most > 32, $"only {most} particles at once");
    }
}
