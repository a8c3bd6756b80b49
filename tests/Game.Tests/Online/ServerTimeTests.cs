/*
 * Tests ServerTime, the clock that runs on from the last time the server gave and falls back to
 * the device clock while none is known. Make prepares a world, optionally a configured server and
 * values saved by an earlier run, then sets the device clock and calls Init. Tests feed times in
 * with Set, let game time pass with Steps at 30 steps to the second, and compare the server-form
 * text or local time. A pause signal makes the clock save itself, and a second Make over the same
 * data folder plays the next start.
 */
using System.Globalization;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Online;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online;

public class ServerTimeTests
{
    /// <summary>
    /// Lies four years after the server times used below, so a result shows at once which clock it
    /// came from.
    /// </summary>
    private static readonly DateTime Device = new(2024, 5, 10, 9, 30, 0);

    /// <summary>A clock as the application makes it, with or without a configured server, after an earlier run saved what it saved.</summary>
    private static (CoreWorld W, ServerTime Time, GamePausedSignal Paused) Make(bool server, string? saved = null, int savedDiff = 0, CoreWorld? world = null)
    {
        var w = world ?? new CoreWorld();
        if (server) ConnectionOverride.Server = "http://127.0.0.1:9/";
        // Saved values go in before Init, as an earlier run would have left them.
        if (saved is not null)
        {
            OVPlayerPrefs.SetValue(ServerTime.PersistedKey, saved);
            OVPlayerPrefs.SetValue(ServerTime.TimeDiffKey, savedDiff);
        }
        w.Clock.SetWallTime(Device);
        var paused = new GamePausedSignal();
        var time = new ServerTime { gamePausedSignal = paused, gameQuitSignal = new GameQuitSignal() };
        time.Init();
        return (w, time, paused);
    }

    /// <summary>
    /// Converts to the zone of the machine running the tests, so the expectations hold in any time
    /// zone.
    /// </summary>
    private static DateTime Local(string utc) => DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal).ToLocalTime();

    /// <summary>
    /// The first case has a readable saved time but no server, and the device clock still wins. The
    /// other two have a server but nothing usable saved.
    /// </summary>
    [Theory]
    [InlineData(false, "2020-01-01T00:00:00Z")]
    [InlineData(true, null)]
    [InlineData(true, "not a time")]
    public void UntilAServerTimeIsKnownTheClockIsTheDeviceClock(bool server, string? saved)
    {
        var (_, time, _) = Make(server, saved);

        Assert.Equal(Device, time.GetLocalTime());
        Assert.False(time.HasServerTime);
    }

    [Fact]
    public void SetStartsTheCountAgainFromZeroAndOnlyScaledTimeThatReallyPassedIsCounted()
    {
        var (w, time, _) = Make(server: true);

        time.Set("2020-05-01T10:00:00Z");
        // 9000 steps are 300 seconds, which moves 10:00 to 10:05.
        w.Steps(9000);
        Assert.Equal("2020-05-01T10:05:00Z", time.GetAsServerString());
        Assert.Equal(Local("2020-05-01T10:05:00Z"), time.GetLocalTime());

        time.Set("2020-05-01T11:00:00Z");
        // The five minutes counted since the first Set must not be added to the new time, which
        // would give 11:05.
        Assert.Equal("2020-05-01T11:00:00Z", time.GetAsServerString());

        // Ten seconds of frames at time scale 0 add nothing, and they are not caught up
        // afterwards: the next 30 steps add one second, not eleven.
        Time.TimeScale = 0;
        w.Steps(300);
        Assert.Equal("2020-05-01T11:00:00Z", time.GetAsServerString());
        Time.TimeScale = 1;
        w.Steps(30);
        Assert.Equal("2020-05-01T11:00:01Z", time.GetAsServerString());
    }

    /// <summary>
    /// The last text is a well-formed date, but it is the smallest DateTime, and it is turned down
    /// like the unreadable ones.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("0001-01-01T00:00:00Z")]
    public void AnUnreadableServerTextChangesNothing(string text)
    {
        var (_, time, _) = Make(server: true);
        time.Set("2020-05-01T10:00:00Z");

        time.Set(text);

        Assert.Equal("2020-05-01T10:00:00Z", time.GetAsServerString());
    }

    [Fact]
    public void ServerTextsRoundTripAndTheDebugOffsetMovesOnlyNow()
    {
        var (_, time, _) = Make(server: true);
        time.Set("2020-05-01T10:00:00Z");
        var now = time.GetLocalTime();

        Assert.Equal(now, time.ToLocal(time.ToServerString(now)));
        Assert.Equal("2020-05-01T10:00:00Z", time.ToServerString(now));

        // The offset shifts what GetLocalTime returns but not the conversions, so a given local
        // time keeps the same server text.
        time.SkipTimeForDebug = TimeSpan.FromDays(1);
        Assert.Equal(now.AddDays(1), time.GetLocalTime());
        Assert.Equal("2020-05-01T10:00:00Z", time.ToServerString(now));
    }

    [Fact]
    public void APauseSavesTheClockAsItStandsAndTheNextStartGoesOnFromThere()
    {
        var (w, time, paused) = Make(server: true);
        time.Set("2020-05-01T10:00:00Z");
        w.Steps(1800);

        paused.Dispatch();

        Assert.Equal(Local("2020-05-01T10:01:00Z"), time.GetPersistedServerTime());
        // Make sets the device clock back to 2024 in the new world, so 10:01 in 2020 can only come
        // from what the pause saved.
        var (_, next, _) = Make(server: true, world: new CoreWorld(dataFolder: w.DataFolder));
        Assert.Equal(Local("2020-05-01T10:01:00Z"), next.GetLocalTime());
        Assert.True(next.HasServerTime);
    }

    /// <summary>
    /// The last start was at 06:00, the given number of days before 10 May. One day before, 06:59
    /// is still the old day although more than 24 hours have passed, and 07:00 starts the new one.
    /// Two days before, 00:30 is enough. On the same day, noon changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 59, false)]
    [InlineData(1, 7, 0, true)]
    [InlineData(2, 0, 30, true)]
    [InlineData(2, 13, 0, true)]
    [InlineData(0, 12, 0, false)]
    public void ANewDayStartsAtSevenTheDayAfterOrAtOnceTwoDaysLater(int daysBefore, int hour, int minute, bool expected)
    {
        var (w, time, _) = Make(server: false);
        // Replaces the time set by Make after Init has run; with no server the clock follows the
        // device.
        w.Clock.SetWallTime(new DateTime(2024, 5, 10, hour, minute, 0));

        string lastStart = time.ToServerString(new DateTime(2024, 5, 10, 6, 0, 0).AddDays(-daysBefore));

        Assert.Equal(expected, time.IsNewDay(lastStart));
    }
}
