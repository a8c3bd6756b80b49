/*
 * Covers when the debug canvas is made and how its button, time skipping and log report behave.
 * The components are put on bare scene objects and given their partners by hand, so each rule is
 * tried without booting the game. The constructor gives each test a new debug-build world.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Debug;

public sealed class DebugCanvasTests
{
    public DebugCanvasTests()
    {
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        EngineConsole.Output = null;
    }

    /// <summary>
    /// A release build gets no canvas even with the framework flag on. In a debug build, a server
    /// equal to the development server is enough without the flag, but two addresses of N/A do not
    /// count as a match.
    /// </summary>
    [Theory]
    [InlineData(false, "http://dev", "http://dev", true, false)]
    [InlineData(false, "http://dev", "http://dev", false, false)]
    [InlineData(true, "http://dev", "http://dev", false, true)]
    [InlineData(true, "http://live", "http://dev", false, false)]
    [InlineData(true, "N/A", "N/A", false, false)]
    [InlineData(true, "", "", true, true)]
    public void OnlyADebugBuildMakesTheDebugCanvas(bool debugBuild, string server, string serverDev, bool frameworkDebug, bool made)
        => Assert.Equal(made, InitCommand.WantsDebugCanvas(debugBuild, server, serverDev, frameworkDebug));

    [Fact]
    public void WithAGameOverlayClicksShowTheOverlayThenThePanelThenNeither()
    {
        var button = new SceneObject("button").AddComponent<DebugButton>();
        button.debugPanel = new SceneObject("panel");
        button.debugPanel.SetActive(false);
        button._gameDebugView = new SceneObject("overlay");
        // Both start hidden, so the third click brings back the starting state.
        button._gameDebugView.SetActive(false);
        var seen = new List<(bool Overlay, bool Panel)>();

        for (int i = 0; i < 3; i++)
        {
            button.ToggleOnClick();
            seen.Add((button._gameDebugView.ActiveSelf, button.debugPanel.ActiveSelf));
        }

        Assert.Equal([(true, false), (false, true), (false, false)], seen);
    }

    [Fact]
    public void SkippingAnHourTwiceMovesTheGameClockTwoHoursAndAnUnknownStepNothing()
    {
        var start = new DateTime(2026, 3, 1, 10, 0, 0);
        // The wall clock is set to a known time, so the game clock can be compared with an exact
        // value.
        WallClock.Set(start);
        var clock = new Gymnast.Online.ServerTime();
        var panel = new SceneObject("panel").AddComponent<DebugPanel>();
        panel.serverTime = clock;

        panel.OnSkipTime("Hour");
        panel.OnSkipTime("Hour");
        // Neither text names a known step. Number text is worth its own case because .NET enum
        // parsing accepts it even where no member has that value.
        panel.OnSkipTime("Week");
        panel.OnSkipTime("7");

        Assert.Equal(start.AddHours(2), clock.GetLocalTime());
    }

    [Fact]
    public void WithoutAnAdminAddressNoMailIsOpened()
    {
        var opened = new List<string>();
        // The opener is static, so the finally block clears it to keep this recorder out of other
        // tests.
        DebugPanel.MailOpener = a => { opened.Add(a); return true; };
        try
        {
            var panel = new SceneObject("panel").AddComponent<DebugPanel>();
            panel.ReportLog();
            Assert.Empty(opened);
        }
        finally
        {
            DebugPanel.MailOpener = null;
        }
    }
}
