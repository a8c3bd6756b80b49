/*
 * Tests the hidden tap pattern and the build information text. Taps are first classified by screen
 * position into anchors, then matched in order and in time by VcsTapPattern; these two halves are
 * tested separately. The display tests turn a stored build time and commit into one line of text.
 */
using System.Numerics;
using Gymnast.Debugging;
using Gymnast.Engine;
using static Gymnast.Debugging.ZuvoVCSAnchor;

namespace Gymnast.Game.Tests.Debug;

public sealed class VersionInfoTests
{
    private static readonly ZuvoVCSAnchor[] DefaultPattern = [UpperCenter, LowerCenter, MiddleLeft, MiddleRight];

    /// <summary>
    /// Sets the edge size to 0.15 of the screen in both directions and the longest pause between
    /// taps to 2 seconds. The pattern remembers its progress, so each test takes a new one.
    /// </summary>
    private static VcsTapPattern Pattern() => new(DefaultPattern, new Vector2(0.15f, 0.15f), 2f);

    /// <summary>
    /// Each row gives taps, their times in seconds and the answer expected from every tap. A
    /// finished pattern can be entered again at once. A repeated first anchor counts as a new
    /// start, as in the third row, while a None in the middle loses the progress made.
    /// </summary>
    public static TheoryData<ZuvoVCSAnchor[], float[], bool[]> Taps => new()
    {
        { [UpperCenter, LowerCenter, MiddleLeft, MiddleRight], [0, 1, 2, 3], [false, false, false, true] },
        { [UpperCenter, LowerCenter, MiddleLeft, MiddleRight, UpperCenter, LowerCenter, MiddleLeft, MiddleRight], [0, 1, 2, 3, 4, 5, 6, 7], [false, false, false, true, false, false, false, true] },
        { [UpperCenter, UpperCenter, LowerCenter, MiddleLeft, MiddleRight], [0, 1, 2, 3, 4], [false, false, false, false, true] },
        // A pause of more than 2 s restarts the match at the third tap, which is not the pattern's first.
        { [UpperCenter, LowerCenter, MiddleLeft, MiddleRight], [0, 1, 3.5f, 4], [false, false, false, false] },
        { [UpperCenter, LowerCenter, None, MiddleLeft, MiddleRight], [0, 1, 1.5f, 2, 3], [false, false, false, false, false] },
        { [LowerCenter, UpperCenter, LowerCenter, MiddleLeft, MiddleRight], [0, 1, 2, 3, 4], [false, false, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void TheTapPatternCompletesOnlyOnTheWholePatternInTime(ZuvoVCSAnchor[] taps, float[] times, bool[] completes)
    {
        var pattern = Pattern();
        Assert.Equal(completes, taps.Select((t, i) => pattern.Tap(t, times[i])));
    }

    /// <summary>
    /// Y grows upwards, so 1075 of 1080 is the upper edge. The edge size comes to 288 by 162 pixels
    /// here; (480, 270) lies beyond that from the corner but is not central either, giving None.
    /// </summary>
    [Theory]
    [InlineData(960, 1075, UpperCenter)]
    [InlineData(960, 5, LowerCenter)]
    [InlineData(5, 540, MiddleLeft)]
    [InlineData(1915, 540, MiddleRight)]
    [InlineData(960, 540, MiddleCenter)]
    [InlineData(480, 270, None)]
    [InlineData(0, 0, LowerLeft)]
    public void ATapIsClassifiedByTheEdgeBandItFallsIn(float x, float y, ZuvoVCSAnchor expected)
        => Assert.Equal(expected, Pattern().Classify(new Vector2(x, y), new Vector2(1920, 1080)));

    [Fact]
    public void TheBuildTimeIsShownInTheDevicesTimeZoneBeforeTheCommit()
    {
        // A fixed zone keeps the result independent of the machine. The stored time is read as
        // UTC, so 23:30 plus one hour rolls over into the next year.
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus one", TimeSpan.FromHours(1), "plus one", "plus one");
        var info = new ZuvoVCSInfo { CommitId = "abc123", LoadTime = "31-12-2019 23:30" };
        Assert.Equal("01-01-2020 00:30 [abc123]", ZuvoVCSInfoDisplayer.DisplayContent(info, zone));
    }

    [Fact]
    public void ABuildTimeThatDoesNotFitThePatternLeavesTheTimeEmpty()
    {
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        EngineConsole.Output = null;
        var info = new ZuvoVCSInfo { CommitId = "abc123", LoadTime = "2019-12-31T23:30" };
        // The separating space remains even when the time is empty.
        Assert.Equal(" [abc123]", ZuvoVCSInfoDisplayer.DisplayContent(info, TimeZoneInfo.Utc));
    }
}
