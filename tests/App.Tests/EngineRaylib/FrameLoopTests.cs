/*
 * Checks when FrameLoop ends a run, and what it calls on the way. NewWorld resets the world on a
 * manual clock, attaches a counting renderer and adds a quit listener. Each test then hands that
 * world to a loop and calls Run, which returns once a frame limit, stop signal or quit request is
 * met. The assertions compare frames run, frames rendered and quit calls afterwards. Scene objects
 * are created without naming a world, so the reset has to come first.
 */
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class FrameLoopTests
{
    /// <summary>Notes which frame each capture request and quit event came in.</summary>
    private sealed class Journal : IRenderBackend
    {
        public readonly List<string> Entries = new();
        public int RenderedFrames;
        public Exception? ThrowOnFrame5;

        public void Render(World world)
        {
            // Counted before the possible throw, so a frame whose rendering fails still counts.
            RenderedFrames++;
            if (world.Time.FrameCount == 5 && ThrowOnFrame5 is { } e) throw e;
        }
    }

    private sealed class QuitListener : Behaviour
    {
        public int QuitCalls;
        protected override void OnApplicationQuit() => QuitCalls++;
    }

    /// <summary>Asks for the end of the run in frame 3, through the loop or the way game code does.</summary>
    private sealed class QuitsInFrame3 : Behaviour
    {
        public FrameLoop? Loop;
        public bool ThroughApplication;
        protected override void Update()
        {
            // Frame numbers start at 1, and without this check the request would be repeated in
            // the following frame.
            if (Time.FrameCount != 3) return;
            if (ThroughApplication) Application.Quit();
            else Loop!.RequestQuit();
        }
    }

    private static (World World, Journal Renderer, QuitListener Listener, ManualClock Clock) NewWorld()
    {
        var clock = new ManualClock();
        var world = World.Reset(clock);
        var renderer = new Journal();
        world.Renderer = renderer;
        var listener = new SceneObject("listener").AddComponent<QuitListener>();
        return (world, renderer, listener, clock);
    }

    [Fact]
    public void RunsTheFrameLimitCapturingBeforeTheLastFrameAndSendsQuitOnce()
    {
        var (world, renderer, listener, clock) = NewWorld();
        int? capturedBefore = null;
        var loop = new FrameLoop(world, new SimulatedTimePacer(clock))
        {
            MaxFrames = 30,
            BeforeLastFrame = () => capturedBefore = renderer.RenderedFrames,
        };
        loop.Run();

        Assert.Equal(30, loop.FramesRun);
        Assert.Equal(30, renderer.RenderedFrames);
        Assert.Equal(29, capturedBefore);
        Assert.Equal(1, listener.QuitCalls);
        // Thirty frames at the default 30 per second: the last one starts 29/30 s in, and no step follows it.
        Assert.Equal(29.0 / 30, world.Time.UnscaledTimeAsDouble, 6);
    }

    [Fact]
    public void StopSignalMakesTheComingFrameTheLast()
    {
        var (world, renderer, _, clock) = NewWorld();
        // The signal turns true once seven frames are rendered. The loop sees that before frame 8,
        // still runs it as the last one, and so reports 8.
        var loop = new FrameLoop(world, new SimulatedTimePacer(clock)) { StopSignal = () => renderer.RenderedFrames == 7 };
        loop.Run();
        Assert.Equal(8, loop.FramesRun);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuitAskedInsideAFrameEndsTheRunAfterOneMoreFrame(bool throughApplication)
    {
        var (world, _, listener, clock) = NewWorld();
        var loop = new FrameLoop(world, new SimulatedTimePacer(clock)) { MaxFrames = 100 };
        var quitter = listener.SceneObject.AddComponent<QuitsInFrame3>();
        // Update dereferences Loop in frame 3, so it must be set before Run.
        quitter.Loop = loop;
        quitter.ThroughApplication = throughApplication;
        loop.Run();
        // The request comes in the middle of frame 3, so frame 4 becomes the announced last frame,
        // far below the limit of 100.
        Assert.Equal(4, loop.FramesRun);
        Assert.Equal(1, listener.QuitCalls);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void AFailingRendererIsLoggedAndTheRunGoesOn()
    {
        var (world, renderer, listener, clock) = NewWorld();
        renderer.ThrowOnFrame5 = new InvalidOperationException("renderer broke");
        var logged = new List<(LogLevel, string)>();
        EngineConsole.LineLogged += (level, text) => logged.Add((level, text));
        var loop = new FrameLoop(world, new SimulatedTimePacer(clock)) { MaxFrames = 100 };

        loop.Run();

        Assert.Equal(100, loop.FramesRun);
        // Exactly one matching line is expected: frame 5 fails once and the other 99 frames log no
        // such exception.
        Assert.Single(logged, l => l.Item1 == LogLevel.Exception && l.Item2.Contains("renderer broke"));
        Assert.Equal(1, listener.QuitCalls);
    }

    private sealed class CountingPacer : IFramePacer
    {
        public readonly List<int> PacedAfter = new();
        /// <summary>
        /// Stores the number of the frame just finished and returns at once, so the list shows
        /// after which frames the loop asked for a wait.
        /// </summary>
        public void AfterFrame(int targetFrameRate, Action? whileWaiting = null) => PacedAfter.Add(World.Current.Time.FrameCount);
    }

    [Fact]
    public void FramesFollowAtOnceWhileTheStartUpAsksAndArePacedAfter()
    {
        var (world, _, _, _) = NewWorld();
        var pacer = new CountingPacer();
        // The condition holds after frames 1 and 2, so those are followed at once; pacing starts
        // after frame 3.
        var loop = new FrameLoop(world, pacer) { MaxFrames = 6, RunUnpaced = () => world.Time.FrameCount < 3 };

        loop.Run();

        Assert.Equal([3, 4, 5], pacer.PacedAfter); // not after the last frame either
    }
}
