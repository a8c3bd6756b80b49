/*
 * Checks how long debug lines stay in DebugLines.Live, how many are kept and when they are
 * dropped. The world is static, so the constructor resets it for each test with a hand-driven
 * clock and a debug build, and steps once so that lines are added within a running frame. Frames
 * then moves time on by exact eighths of a second.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class DebugLinesTests
{
    public DebugLinesTests() => Fresh(debugBuild: true);

    private static void Fresh(bool debugBuild)
    {
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = debugBuild });
        World.Current.Step();
    }

    // An eighth of a second adds up exactly, so the expiry boundary is hit on the dot.
    private static void Frames(int count) => World.Current.StepFrames(count, 0.125);

    private static void AddLine(float duration) => DebugLines.Add(Vector3.Zero, Vector3.UnitX, Color.Red, duration);

    [Theory]
    [InlineData(1f, 3, true)]    // 0.375 s of 0.5
    [InlineData(1f, 4, false)]   // 0.5 s: expired
    [InlineData(0.5f, 7, true)]  // 0.4375 scaled seconds
    [InlineData(0.5f, 8, false)]
    [InlineData(2f, 1, true)]
    [InlineData(2f, 2, false)]
    [InlineData(0f, 1000, true)] // paused: scaled time stands still
    public void ALineLastsItsDurationInScaledTime(float timeScale, int frames, bool live)
    {
        // Expiry counts scaled time and includes the boundary: at scale 0.5 a frame adds 0.0625 s,
        // so 7 frames give 0.4375 and the line lives, while 8 give 0.5 and it is gone.
        Time.TimeScale = timeScale;
        AddLine(0.5f);
        Frames(frames);
        Assert.Equal(live ? 1 : 0, DebugLines.Live.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ALineWithoutDurationShowsInItsOwnFrameOnly(float timeScale)
    {
        Time.TimeScale = timeScale;
        Frames(1);
        AddLine(0f);
        // A NaN duration must act like zero; otherwise no comparison with the clock would ever
        // expire the line.
        DebugLines.Add(Vector3.Zero, Vector3.UnitY, Color.Green, float.NaN, depthTest: false);
        var shown = DebugLines.Live;
        Assert.Equal(2, shown.Count);
        Assert.Equal((Vector3.UnitX, Color.Red, true), (shown[0].End, shown[0].Color, shown[0].DepthTest));
        Assert.False(shown[1].DepthTest);
        Frames(1);
        Assert.Empty(DebugLines.Live);
    }

    [Fact]
    public void LinesAddedEveryFrameOfAPauseStayBounded()
    {
        Time.TimeScale = 0f;
        // Nothing expires while time stands still, so only the cap limits the list. Of MaxLines +
        // 10 lines the oldest ten, 0 to 9, are dropped, and the first one left starts at 10.
        for (int i = 0; i < DebugLines.MaxLines + 10; i++)
            DebugLines.Add(new Vector3(i, 0, 0), Vector3.Zero, Color.Red, 0.5f);
        var shown = DebugLines.Live;
        Assert.Equal(DebugLines.MaxLines, shown.Count);
        Assert.Equal(10f, shown[0].Start.X);
        Assert.Equal(DebugLines.MaxLines + 9f, shown[^1].Start.X);
    }

    [Fact]
    public void ReleaseBuildsAndFreshWorldsHaveNoLines()
    {
        AddLine(10f);
        Fresh(debugBuild: true);
        Assert.Empty(DebugLines.Live);
        Fresh(debugBuild: false);
        AddLine(10f);
        Assert.Empty(DebugLines.Live);
    }

    [Fact]
    public void ClearRemovesEveryLine()
    {
        AddLine(10f);
        DebugLines.Clear();
        Assert.Empty(DebugLines.Live);
    }
}
