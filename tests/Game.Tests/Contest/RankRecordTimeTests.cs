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
        ZVTool.LocalNow = static () => DateTime.Now;
        Time.TimeScale = 1f;
    }

    [Fact]
    public void ThePausedGameRecordsNothingAndAFurtherLoopRecordsAtOnce()
    {
        var now = new DateTime(2026, 12, 27, 10, 0, 0);
        ZVTool.LocalNow = () => now;
        var g = new FrameworkGame();
        var clock = ZuvoRoot.GetInstance<RankRecordTimeView>();
        var record = ZuvoRoot.GetInstance<GameTimeRecordStateModel>();
        Assert.Equal(now, record.RecordTime);

        // Ten minutes of wall time while the game stands still.
        var started = now;
        now = now.AddMinutes(10);
        Time.TimeScale = 0f;
        g.Steps(10 * 60 * 3, 1.0 / 3);
        Assert.Equal(started, record.RecordTime);

        clock.StartRecordTime();
        g.Steps(1);
        Assert.Equal(now, record.RecordTime);
    }
}
