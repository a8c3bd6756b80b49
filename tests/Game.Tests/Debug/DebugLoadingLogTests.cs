/*
 * Covers the loading log, a paged store of time-stamped coloured lines, and the view that shows
 * it. New lines go to the newest page, a page takes 101 lines, and the ninth page pushes out the
 * oldest. VisibleData is brought up to date by Refresh or UpdateFilter, not by Add. Six tests
 * drive the log directly on a manual clock; the last two build the view and step a world.
 */
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Debug;

public sealed class DebugLoadingLogTests
{
    private readonly ManualClock _clock = new();

    /// <summary>
    /// The log takes its time from a world running on the test's own clock, so advancing _clock
    /// changes the stamps.
    /// </summary>
    private DebugLoadingLog Log() => new(World.Reset(_clock).Time);

    private static void Lines(DebugLoadingLog log, int count)
    {
        for (int i = 0; i < count; i++) log.Add("line " + i, Color.White);
    }

    [Fact]
    public void The102ndLineStartsTheSecondPageAndShowsTheArrows()
    {
        var log = Log();
        Lines(log, 101);
        Assert.Equal((1, false), (log.PageCount, log.ShowsPaging));

        Lines(log, 1);

        Assert.Equal((2, true, "2/2"), (log.PageCount, log.ShowsPaging, log.PageText));
    }

    [Fact]
    public void OnlyTheNewestEightPagesAreKept()
    {
        var log = Log();
        log.Add("first", Color.White);
        // With the first line this makes 809, one more than the 808 that eight pages hold, so the
        // page with "first" is dropped.
        Lines(log, 101 * 8);
        Assert.Equal("8/8", log.PageText);
        var pages = new List<string> { log.CurrentDebugData };
        // Seven moves reach page 1 from page 8; the eighth shows that paging stops there.
        for (int i = 0; i < 8; i++)
        {
            log.PageLeft();
            pages.Add(log.CurrentDebugData);
        }
        Assert.Equal("1/8", log.PageText);
        Assert.DoesNotContain(pages, page => page.Contains("first"));
    }

    [Fact]
    public void PagingLeftStopsFollowingNewLinesUntilPagingRightReachesTheNewest()
    {
        var log = Log();
        // With a single page there is nowhere to go, so the log keeps following new lines.
        log.PageLeft();
        Assert.False(log.IsPaging);
        // These 302 lines fill two pages and leave one place on the third, so the line added while
        // paging fits there and the count stays at 3.
        Lines(log, 101 * 3 - 1);
        Assert.Equal("3/3", log.PageText);

        log.PageLeft();
        Assert.Equal("2/3", log.PageText);
        log.Add("while paging", Color.White);
        log.Refresh();
        Assert.DoesNotContain("while paging", log.VisibleData);

        log.PageRight();
        log.Refresh();
        Assert.Equal(("3/3", false), (log.PageText, log.IsPaging));
        Assert.Contains("while paging", log.VisibleData);
    }

    [Fact]
    public void LinesCarryTheirTimeAndAColourTagUnlessWhite()
    {
        var log = Log();
        _clock.Advance(1.5);
        log.Add("plain", Color.White);
        log.Add("careful", Color.Yellow);
        // An empty message adds no line, not even a time stamp.
        log.Add("", Color.Red);
        log.Refresh();
        Assert.Equal("1.50:plain\n1.50:<color=#FFEB04>careful</color>\n", log.VisibleData);
    }

    /// <summary>
    /// Errors and exceptions are red and have the stack text added after a colon; warnings are
    /// yellow without it. An error also loses what stands before ":Error", here "Loader". A null
    /// means that no line is expected.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Error, "Loader:Error: missing bundle", "<color=#FF0000>:Error: missing bundle: at Load</color>")]
    [InlineData(LogLevel.Exception, "boom", "<color=#FF0000>boom: at Load</color>")]
    [InlineData(LogLevel.Warning, "slow", "<color=#FFEB04>slow</color>")]
    [InlineData(LogLevel.Log, "chatter", null)]
    public void EngineLinesAreColouredByLevelAndPlainLinesLeftOut(LogLevel level, string message, string? shown)
    {
        var log = Log();
        log.AddEngineLine(level, message, "at Load");
        log.Refresh();
        Assert.Equal(shown is null ? "" : "0.00:" + shown + "\n", log.VisibleData);
    }

    [Fact]
    public void AFilterWorksOnTheNewestPageEvenWhilePaging()
    {
        var log = Log();
        Lines(log, 102);
        log.Add("Bundle loaded", Color.White);
        log.PageLeft();

        log.UpdateFilter("BUNDLE");
        Assert.Equal("0.00:Bundle loaded\n", log.VisibleData);
        // With ColorFilter on, lines that do not match stay visible and the matches turn yellow;
        // with it off, only matches are shown. Case is ignored both ways.
        log.ColorFilter = true;
        log.UpdateFilter("bundle");
        Assert.Contains("<color=#FFEB04>0.00:Bundle loaded</color>\n", log.VisibleData);
        Assert.Contains("0.00:line 101\n", log.VisibleData);
        log.UpdateFilter("");
        Assert.False(log.IsFiltering);
    }

    [Fact]
    public void TheViewTakesEngineWarningsAndHidesButtonsOfScenesThisBuildLacks()
    {
        var world = World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        EngineConsole.Output = null;
        // Only Init is registered, so the view keeps that button and hides the one for the splash
        // scene.
        world.Scenes.Register("Init", 1, _ => { });
        var view = DebugLoadingView.Build(new SceneObject("parent", rectTransform: true).Transform);
        world.StepFrames(1, 0.03);

        EngineConsole.Warning("slow start");
        DebugLoadingView.SetError("failed");

        Assert.Equal((true, false), (view.initButton!.ActiveSelf, view.splashButton!.ActiveSelf));
        view.Log.Refresh();
        Assert.Contains("slow start", view.Log.VisibleData);
        Assert.Contains("<color=#FF0000>failed</color>", view.Log.VisibleData);
        // Destroying the view clears the static Instance, which SetError and SetExtraLoadingInfo
        // would otherwise still reach in a later test.
        EngineObject.DestroyImmediate(view.SceneObject);
        Assert.Null(DebugLoadingView.Instance);
    }

    [Theory]
    [InlineData(true, "Loading bundles 1.00")]
    [InlineData(false, "")]
    public void TheExtraStatusLineCountsTheSecondsSinceItWasSetWhereTheViewAllowsIt(bool allowed, string shown)
    {
        var world = World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        EngineConsole.Output = null;
        var view = DebugLoadingView.Build(new SceneObject("parent", rectTransform: true).Transform);
        view._debugActive = allowed;
        world.StepFrames(1, 0.03);

        DebugLoadingView.SetExtraLoadingInfo("Loading bundles");
        Assert.Equal(allowed ? "Loading bundles" : "", view.extraInfoText!.Value);
        // 40 frames of 0.025 seconds make the 1.00 shown. Just after the call the text has no
        // seconds yet.
        world.StepFrames(40, 0.025);

        Assert.Equal(shown, view.extraInfoText.Value);
        EngineObject.DestroyImmediate(view.SceneObject);
    }
}
