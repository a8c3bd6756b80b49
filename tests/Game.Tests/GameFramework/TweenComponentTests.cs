using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class TweenComponentTests : IDisposable
{
    private const double Frame = 0.05;
    private readonly CoreWorld w;

    public TweenComponentTests()
    {
        Tween.ResetStatics();
        w = new CoreWorld();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Tween.ResetStatics();
    }

    private void Steps(int frames) => w.Steps(frames, Frame);

    /// <summary>An inactive object with a component of the kind, to be set up before it starts.</summary>
    private static T Inactive<T>(out SceneObject obj) where T : Component, new()
    {
        obj = new SceneObject(typeof(T).Name, rectTransform: true);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void ADefaultScaleTweenPulsesBetweenOneAndATenthMoreEvenWhilePaused()
    {
        Inactive<ZuvoTweenScale>(out var obj);
        obj.SetActive(true);
        Time.TimeScale = 0f;
        var seen = new List<float>();
        for (int i = 0; i < 24; i++)
        {
            Steps(1);
            seen.Add(obj.Transform.LocalScale.X);
        }
        Assert.Equal(1.1f, seen[5], 3);
        Assert.Equal(1f, seen[11], 3);
        Assert.Equal(1.1f, seen[17], 3);
        Assert.All(seen, s => Assert.InRange(s, 0.9999f, 1.1001f));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void AOnceTweenEitherSnapsBackOrStaysAtTheEnd(bool reset, float ends)
    {
        var tween = Inactive<ZuvoTweenPosition>(out var obj);
        tween.startAutomatically = false;
        tween.positionRange = new Gymnast.Util.Values.ZuvoVector3Range(Vector3.Zero, new Vector3(5, 0, 0));
        obj.SetActive(true);
        int done = 0;
        Assert.True(tween.TweenOnce(false, reset, () => done++));
        Steps(10);
        Assert.Equal(ends, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(1, done);
    }

    /// <summary>Positions after every 0.05 s frame of legs of 0.2 s: frames 4, 8 and 12 end the legs.</summary>
    [Theory]
    [InlineData(true, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 1f })]   // there, back, there
    [InlineData(false, 2, new[] { 0.5f, 0f, 0.5f, 1f, 1f, 1f, 1f })]    // there twice, snapping back between
    public void CountedLoopsPlayTheirLegsAndEndOnce(bool pingPong, int legs, float[] everyOtherFrame)
    {
        var tween = Inactive<ZuvoTweenPosition>(out var obj);
        tween.startAutomatically = false;
        tween.tweenEaseType = EaseType.linear;
        tween.tweenTime = 0.2f;
        tween.positionRange = new Gymnast.Util.Values.ZuvoVector3Range(Vector3.Zero, Vector3.UnitX);
        obj.SetActive(true);
        int done = 0;
        tween.TweenLoop(false, legs, pingPong, () => done++);
        var seen = new List<float>();
        for (int i = 0; i < everyOtherFrame.Length; i++)
        {
            Steps(2);
            seen.Add(MathF.Round(obj.Transform.LocalPosition.X, 3));
        }
        Assert.Equal(everyOtherFrame, seen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AnAlphaTweenClampsItsEndsAndOneWithNothingToAnimateEndsAtOnce()
    {
        var tween = Inactive<ZuvoTweenAlpha>(out var obj);
        var image = obj.AddComponent<Image>();
        tween.alphaRange = new Gymnast.Util.Values.ZuvoFloatRange(-0.5f, 2f);
        tween.tweenWrapMode = WrapMode.ClampForever;
        obj.SetActive(true);
        Assert.Equal(0f, image.Color.A);
        Steps(8);
        Assert.Equal(1f, image.Color.A, 4);

        var bare = Inactive<ZuvoTweenColor>(out var plain);
        bare.startAutomatically = false;
        plain.SetActive(true);
        int done = 0;
        Assert.False(bare.Tween(() => done++));
        Assert.Equal(1, done);
    }

    private static ZuvoTweenShowOrHide Group(int scales, out SceneObject obj)
    {
        obj = new SceneObject("group", rectTransform: true);
        obj.SetActive(false);
        for (int i = 0; i < scales; i++)
        {
            var tween = obj.AddComponent<ZuvoTweenPosition>();
            tween.positionRange = new Gymnast.Util.Values.ZuvoVector3Range(Vector3.Zero, Vector3.UnitX);
        }
        var group = obj.AddComponent<ZuvoTweenShowOrHide>();
        obj.SetActive(true);
        return group;
    }

    [Fact]
    public void AHideDuringAShowTurnsEveryTweenRoundAndReportsHiddenAtTheEnd()
    {
        var group = Group(2, out var obj);
        string? shown = null, hidden = null;
        group.Show(() => shown = "shown");
        Steps(3);
        Assert.Equal(ZuvoTweenShowOrHide.Status.Appear, group.m_Status);
        float midway = obj.Transform.LocalPosition.X;
        Assert.InRange(midway, 0.1f, 0.9f);

        group.Hide(() => hidden = "hidden");
        Assert.Equal(ZuvoTweenShowOrHide.Status.Disappear, group.m_Status);
        Steps(1);
        Assert.True(obj.Transform.LocalPosition.X < midway);
        Steps(10);
        Assert.True(group.IsHided);
        Assert.Equal((null, "hidden"), (shown, hidden));

        int again = 0;
        group.Hide(() => again++);
        Assert.Equal(1, again);
    }

    [Fact]
    public void OnlyTheFirst32TweensOfAGroupTakePart()
    {
        var group = Group(40, out _);
        group.Show(null);
        Assert.Equal(32, Tween.RunningCount);
        Steps(10);
        Assert.True(group.IsShowed);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void AnEmptyGroupCompletesAtOnce()
    {
        var group = Group(0, out _);
        int done = 0;
        group.Show(() => done++);
        Assert.Equal(1, done);
        Assert.True(group.IsShowed);
    }

    [Fact]
    public void AHintPulseGrowsRestsAndStartsOverAndGoingInactiveResetsIt()
    {
        var pulse = Inactive<TweenScale>(out var obj);
        pulse.EndScale = new Vector3(2, 2, 2);
        obj.SetActive(true);
        Steps(12);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);
        Steps(6);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);
        Steps(6);
        Assert.InRange(obj.Transform.LocalScale.X, 1.05f, 1.5f);

        obj.SetActive(false);
        Steps(5);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(0, Tween.RunningCount);
    }
}
