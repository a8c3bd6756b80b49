/*
 * Tests the clock that notes when the game was last seen running. The test starts the game at a
 * fixed wall time, stops the time scale, lets ten minutes pass and then restarts the recording
 * loop by hand. It compares the stored RecordTime with the game's own local time before and after.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

/// <summary>The run's last-seen clock, bound by the start module.</summary>
public sealed class RankRecordTimeTests : IDisposable
{
    public void Dispose()
    {
        // The time scale is static and the test leaves it at 0, which would freeze the tests that
        // run after it.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void ThePausedGameRecordsNothingAndAFurtherLoopRecordsAtOnce()
    {
        var now = new DateTime(2026, 12, 27, 10, 0, 0);
        var g = new FrameworkGame(before: () => WallClock.Set(now));
        var clock = ZuvoRoot.GetInstance<RankRecordTimeView>();
        var record = ZuvoRoot.GetInstance<GameTimeRecordStateModel>();
        var started = record.RecordTime;
        Assert.InRange(started, now, g.W.World.Time.LocalNow);

        // Ten minutes of wall time while the game stands still.
        Time.TimeScale = 0f;
        // 1800 steps of a third of a second make 600 s, the ten minutes.
        g.Steps(10 * 60 * 3, 1.0 / 3);
        Assert.Equal(started, record.RecordTime);

        var resumed = g.W.World.Time.LocalNow;
        // The scale is still 0 here, so the new time shows that a fresh loop records first and
        // waits afterwards.
        clock.StartRecordTime();
        g.Steps(1);
        Assert.Equal(resumed, record.RecordTime);
        Assert.True(record.RecordTime >= started.AddMinutes(10));
    }
}
