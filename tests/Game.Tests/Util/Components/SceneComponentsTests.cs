/*
 * Checks two scene components: one that plays sprites as a flip book on an Image, and one that
 * destroys its own object once a particle effect has finished. Time is under the tests' control:
 * the constructor resets the world onto a manual clock, and Frame advances that clock and steps
 * the world once. Components are observed only through their effects, such as the sprite shown or
 * the object being destroyed. Helpers build the flip book and a short effect in a known state.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Util.Components;

namespace Gymnast.Game.Tests.Util.Components;

public class SceneComponentsTests
{
    private readonly ManualClock clock = new();

    public SceneComponentsTests() => World.Reset(clock);

    private void Frame(double seconds = 0.05)
    {
        // The clock moves first so that the step sees the elapsed time.
        clock.Advance(seconds);
        World.Current.Step();
    }

    /// <summary>
    /// Each sprite is named after its index, which lets a test read the current frame from the
    /// image.
    /// </summary>
    private static Sprite[] Frames(int n)
    {
        var texture = new Texture2D(4, 4);
        return Enumerable.Range(0, n).Select(i => new Sprite(texture, new Rect(i, 0, 1, 1), new Vector2(0.5f, 0.5f)) { Name = i.ToString() }).ToArray();
    }

    private (SpriteAnimation, Image) FlipBook(int frames, int start, float duration = 0.1f)
    {
        var obj = new SceneObject("flip", rectTransform: true);
        // The object stays inactive while its fields are set. Otherwise the flip book could be
        // enabled with no sprites and miss its start frame.
        obj.SetActive(false);
        var image = obj.AddComponent<Image>();
        var flip = obj.AddComponent<SpriteAnimation>();
        flip.m_Sprites = Frames(frames);
        flip.StartFarme = start;
        flip.timeDuration = duration;
        obj.SetActive(true);
        return (flip, image);
    }

    [Fact]
    public void FlipBookStartsAtTheStartFrameAndLoopsFromZero()
    {
        var (_, image) = FlipBook(3, 2);
        var shown = new List<string> { image.Sprite!.Name };
        for (int i = 0; i < 5; i++)
        {
            Frame(0.1);
            shown.Add(image.Sprite!.Name);
        }
        // The start frame applies only to the first pass: after 2 the loop wraps to 0, not back to
        // the start.
        Assert.Equal(new[] { "2", "0", "1", "2", "0", "1" }, shown);
    }

    [Fact]
    public void FlipBookHoldsEachFrameForItsDurationOfGameTime()
    {
        var (_, image) = FlipBook(2, 0, duration: 0.3f);
        Frame(0.1);
        Frame(0.1);
        Assert.Equal("0", image.Sprite!.Name);
        // The first two frames add up to 0.2, below the duration of 0.3; this one brings the total
        // to 0.35 and moves on by one sprite.
        Frame(0.15);
        Assert.Equal("1", image.Sprite!.Name);
    }

    /// <summary>
    /// The cases are an empty list, an index one past the end and a negative index.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(3, -1)]
    public void FlipBookWithoutAValidStartFrameLeavesTheImageAlone(int frames, int start)
    {
        var (_, image) = FlipBook(frames, start);
        Frame(0.5);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void ReEnablingRestartsASingleFlipBook()
    {
        var (flip, image) = FlipBook(4, 0);
        Frame(0.1);
        flip.Enabled = false;
        flip.Enabled = true;
        Assert.Equal("0", image.Sprite!.Name);
        Frame(0.1);
        // One more duration shows frame 1 and not 2, so the run begun before disabling no longer
        // advances the sprite.
        Assert.Equal("1", image.Sprite!.Name);
    }

    /// <summary>
    /// Emission lasts 0.2 seconds and particles live 0.3, so the effect ends by itself after about
    /// 0.5 seconds, or ten default frames. The loops that wait for it allow 20.
    /// </summary>
    private static ParticleSystem Effect(SceneObject on)
    {
        var ps = on.AddComponent<ParticleSystem>();
        ps.Loop = false;
        ps.Duration = 0.2f;
        ps.StartLifetime = 0.3f;
        ps.RateOverTime = 50;
        return ps;
    }

    [Fact]
    public void StoppedEffectIsDestroyedTheFrameAfterItStopsPlaying()
    {
        var obj = new SceneObject("fx");
        var ps = Effect(obj);
        obj.AddComponent<ParticleAutoDestory>();
        Frame();
        Frame();
        Assert.False(obj.IsDestroyed);
        ps.Stop();
        // Stop lets live particles run out, so IsPlaying can stay true for some frames. The limit
        // keeps a failure from looping forever.
        for (int i = 0; i < 20 && ps.IsPlaying; i++) Frame();
        Frame();
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void FinishedEffectIsDestroyedAndAMissingOneIsIgnored()
    {
        var obj = new SceneObject("fx");
        Effect(obj);
        obj.AddComponent<ParticleAutoDestory>();
        for (int i = 0; i < 20 && !obj.IsDestroyed; i++) Frame();
        Assert.True(obj.IsDestroyed);

        var bare = new SceneObject("bare");
        // With no particle system to watch, the component leaves its object alone.
        bare.AddComponent<ParticleAutoDestory>();
        Frame();
        Frame();
        Assert.False(bare.IsDestroyed);
    }

    [Fact]
    public void AnEffectElsewhereCanBeWatched()
    {
        var holder = new SceneObject("holder");
        var ps = Effect(new SceneObject("fx"));
        holder.AddComponent<ParticleAutoDestory>().effect = ps;
        Frame();
        Assert.False(holder.IsDestroyed);
        // Clearing removes the live particles too, so the effect counts as finished by the next
        // frame. The watcher's own object is destroyed, not the one that carries the effect.
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Frame();
        Assert.True(holder.IsDestroyed);
        Assert.False(ps.SceneObject.IsDestroyed);
    }
}
