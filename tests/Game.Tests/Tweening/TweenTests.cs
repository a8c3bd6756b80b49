/*
 * Runs tweens in a CoreWorld that is stepped by hand, then reads the transforms, images and
 * collected values they change. The running tweens are static state, so set-up and Dispose both
 * clear them to keep tests apart. A test starts a tween, advances a number of fixed frames through
 * Steps and checks the value reached, the completion count and what is still running. Expected
 * values follow from linear progress, as none of the tests chooses an ease.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.Tweening;

namespace Gymnast.Game.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Seconds per frame; a tween of 1 s therefore takes ten steps and one of 0.2 s takes two.
    /// </summary>
    private const double Frame = 0.1;
    private readonly CoreWorld w;
    private readonly SceneObject obj = null!;

    public TweenTests()
    {
        // Tweens left by an earlier test are dropped first; the world must then exist before the
        // target object is made in it.
        Tween.ResetStatics();
        w = new CoreWorld();
        obj = new SceneObject("target");
    }

    public void Dispose()
    {
        // One test sets the time scale to 0, and the scale is static, so leaving it would freeze
        // scaled tweens in later tests.
        Time.TimeScale = 1f;
        Tween.ResetStatics();
    }

    private void Steps(int frames) => w.Steps(frames, Frame);

    [Fact]
    public void AScaleTweenReachesItsTargetWhenItsTimeIsUpAndThenCompletesOnce()
    {
        int completed = 0;
        Tween.Scale(obj, new Vector3(3, 3, 3), 1f).SetOnComplete(() => completed++);

        // Half of the second has passed: 1 + (3 - 1) × 0.5 = 2.
        Steps(5);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);
        Assert.Equal(0, completed);

        Steps(5);
        Assert.Equal(3f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(1, completed);
        // Frames past the end would expose a completion that fires again.
        Steps(3);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void ANewWorldHasNoneOfTheEarlierWorldsTweensAndRunsItsOwnOnItsOwnClock()
    {
        Tween.Scale(obj, new Vector3(3, 3, 3), 1f);

        // Building the second world is enough to empty the running list; no reset is called here.
        // Only this world is stepped afterwards, and the first object must keep its scale of one.
        var next = new CoreWorld();
        Assert.Equal(0, Tween.RunningCount);
        var other = new SceneObject("other");
        Tween.MoveX(other, 2f, 1f);
        next.Steps(10, Frame);

        Assert.Equal(2f, other.Transform.Position.X, 4);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void PingPongLegsAndClampRunsAreCountedAndEndlessLoopsNeverComplete()
    {
        var values = new List<float>();
        int done = 0;
        // The count is in legs, not round trips: three legs of two frames give 0.5, 1, then 0.5,
        // 0, then 0.5, 1. The last two of the eight frames must add no value. A null target is
        // allowed for a value tween.
        Tween.Value(null, 0f, 1f, 0.2f, values.Add).SetLoopPingPong(3).SetOnComplete(() => done++);
        Steps(8);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f }, values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1, done);

        values.Clear();
        // A clamp loop starts again from 0 rather than turning back, so two runs give 0.5, 1, 0.5,
        // 1. The shared counter goes from 1 to 2.
        Tween.Value(null, 0f, 1f, 0.2f, values.Add).SetLoopClamp(2).SetOnComplete(() => done++);
        Steps(6);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 1f }, values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(2, done);

        // With no count the loop has no last leg; fifty frames cover about fifty legs of one frame
        // each.
        var endless = Tween.Value(null, 0f, 1f, 0.1f, _ => { }).SetLoopPingPong().SetOnComplete(() => done++);
        Steps(50);
        Assert.True(endless.IsRunning);
        Assert.Equal(2, done);
    }

    [Fact]
    public void CancellingByIdOrByObjectRunsNoCompletionAndTouchesOnlyWhatWasNamed()
    {
        var other = new SceneObject("other");
        int completions = 0;
        var first = Tween.MoveLocalX(obj, 10f, 1f).SetOnComplete(() => completions++);
        var second = Tween.Scale(obj, Vector3.One * 2, 1f).SetOnComplete(() => completions++);
        var elsewhere = Tween.MoveLocalX(other, 10f, 1f).SetOnComplete(() => completions++);
        Steps(2);

        // Object and id must both match: the id belongs to a tween on obj, so naming the other
        // object cancels nothing.
        Tween.Cancel(other, first.Id);
        Assert.True(first.IsRunning);
        Tween.Cancel(obj, first.Id);
        Assert.False(first.IsRunning);
        float stoppedAt = obj.Transform.LocalPosition.X;

        // Without an id, whatever still runs on the object is cancelled. The one completion
        // counted below comes from the tween on the other object, which runs to its end.
        Tween.Cancel(obj);
        Steps(20);
        Assert.False(second.IsRunning);
        Assert.Equal(stoppedAt, obj.Transform.LocalPosition.X);
        Assert.Equal(1, completions);
        Assert.Equal(10f, other.Transform.LocalPosition.X, 4);
        Assert.False(elsewhere.IsRunning);
    }

    [Fact]
    public void OnlyTweensThatIgnoreTheTimeScaleRunWhileTheGameIsPaused()
    {
        var other = new SceneObject("other");
        Tween.Scale(obj, Vector3.One * 2, 0.5f).SetIgnoreTimeScale(true);
        Tween.Scale(other, Vector3.One * 2, 0.5f);
        // Scaled time stands still from here, while six frames of unscaled time outlast the 0.5 s
        // tween.
        Time.TimeScale = 0f;
        Steps(6);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(1f, other.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartValueWhenTheDelayEnds()
    {
        // The object is moved to 4 during the 0.3 s delay. Half way through the 0.2 s that follow
        // it stands at 4 + (10 - 4) × 0.5 = 7; a start value read at creation would give 5.
        Tween.MoveLocalX(obj, 10f, 0.2f).SetDelay(0.3f);
        Steps(1);
        obj.Transform.LocalPosition = new Vector3(4, 0, 0);
        Steps(2);
        Assert.Equal(4f, obj.Transform.LocalPosition.X, 4);
        Steps(1);
        Assert.Equal(7f, obj.Transform.LocalPosition.X, 3);
        Steps(1);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsSilently()
    {
        int done = 0;
        Tween.Scale(obj, Vector3.One * 2, 0.5f).SetOnComplete(() => done++);
        Steps(1);
        // The target goes after one of five frames; the tween must leave the running list without
        // calling its completion.
        EngineObject.Destroy(obj);
        Steps(10);
        Assert.Equal(0, done);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void ACompletionMayStartTheNextTweenOnTheSameObject()
    {
        Tween.MoveLocalX(obj, 1f, 0.2f).SetOnComplete(() => Tween.MoveLocalX(obj, 0f, 0.2f));
        // The first tween ends on this second frame, and its callback has already registered the
        // return move, so the object still counts as tweening.
        Steps(2);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 4);
        Assert.True(Tween.IsTweening(obj));
        Steps(3);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 4);
        Assert.False(Tween.IsTweening(obj));
    }

    [Fact]
    public void RotationTurnsTheShortWayAndAlphaKeepsTheColour()
    {
        // From 350 to 10 the short way is 20 degrees forward, passing 0 half way; the long way
        // would pass 180. The remainder folds readings such as 359.99 and 0.01 to either side of
        // zero.
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        Tween.RotateLocal(obj, new Vector3(0, 0, 10), 0.2f);
        Steps(1);
        Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(obj.Transform.LocalEulerAngles.Z, 360f)), 2);

        var image = new SceneObject("img", rectTransform: true).AddComponent<Image>();
        image.Color = new Color(1, 0.5f, 0.25f, 1);
        Tween.Alpha(image, 0f, 0.2f);
        Steps(3);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0), image.Color);
    }

    [Fact]
    public void APathTweenPassesThroughTheBezierSegmentEnds()
    {
        // Two cubic segments share the fourth point: indices 0 to 3 and 3 to 6. Half the time ends
        // the first segment at (1, 0, 0); the points between the ends only bend the curve and are
        // not visited.
        var path = new[] { Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0), new Vector3(1, -1, 0), new Vector3(2, -1, 0), new Vector3(2, 0, 0) };
        Tween.Move(obj, path, 0.2f);
        Steps(1);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), obj.Transform.Position) < 1e-4f);
        Steps(1);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), obj.Transform.Position) < 1e-4f);
    }
}
