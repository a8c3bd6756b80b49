/*
 * Covers three small timed widgets: the ranking clock, the pulsing button and the toast. Each test
 * adds or triggers its widget in the game held by g, then steps that game to let time pass. xUnit
 * creates a new instance of the class per test, so no test inherits another's game.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class SmallWidgetTests
{
    private readonly FrameworkGame g = new();

    [Fact]
    public void TheRankingClockRecordsNowAndAgainEveryFiveMinutes()
    {
        var now = new DateTime(2026, 12, 27, 10, 0, 0);
        g.W.Clock.SetWallTime(now);
        new SceneObject("rank clock").AddComponent<RankRecordTimeView>();
        g.Steps(1);
        var record = ZuvoRoot.GetInstance<GameTimeRecordStateModel>();
        Assert.Equal(World.Current.Time.LocalNow, record.RecordTime);

        var first = record.RecordTime;
        // 720 steps of a third of a second make four minutes, so the record must not have moved.
        // The next 183 steps add 61 seconds and carry the clock past the five-minute mark.
        g.Steps(4 * 60 * 3, 1.0 / 3);
        Assert.Equal(first, record.RecordTime);
        g.Steps(61 * 3, 1.0 / 3);
        Assert.InRange(record.RecordTime, first.AddMinutes(5), first.AddMinutes(5).AddSeconds(1));
    }

    [Fact]
    public void APulsingButtonReleasedRestartsItsPulseFromTheLargeScale()
    {
        var obj = new SceneObject("pulse", rectTransform: true);
        var button = obj.AddComponent<ZuvoUITweenScaleButton>();
        g.Steps(10);
        Assert.InRange(obj.Transform.LocalScale.X, 1.001f, 1.1f);

        button.OnButtonPress(false);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), obj.Transform.LocalScale);
        g.Steps(6);
        Assert.True(obj.Transform.LocalScale.X < 1.1f);
    }

    [Fact]
    public void AToastShowsItsMessageForTwoSecondsOfRealTime()
    {
        // With game time frozen, the toast can only disappear by counting real time.
        Time.TimeScale = 0f;
        ZVLog.ShowPopMsg("Saved!", 10f);
        g.Steps(1);
        Assert.Equal("Saved!", SceneObject.FindFirst<ZVToast>()!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!.Value);
        g.Steps(62);
        Assert.Null(SceneObject.FindFirst<ZVToast>());
        // The time scale is static, so it is put back for whatever runs next.
        Time.TimeScale = 1f;
    }
}
