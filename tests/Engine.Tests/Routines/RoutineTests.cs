/*
 * Tests routines, which are iterators that a behaviour starts and the world's scheduler advances
 * once their yielded wait is over. Many tests start a routine on the shared host, run frames and
 * compare the log, whose entries carry the frame number, so both the order and the frame of a step
 * are checked. The constructor makes the host before any frame has run, so a routine started at
 * the top of a test takes its first step in frame 0. The later tests cover pooled routines reached
 * through handles, and measure that running, ending and swapping them allocates nothing.
 */
using System.Collections;

namespace Gymnast.Engine.Tests;

public class RoutineTests : WorldTest
{
    private sealed class Host : Behaviour
    {
        public Action? OnUpdate;
        public Action? OnLateUpdate;

        protected internal override void Update() => OnUpdate?.Invoke();
        protected internal override void LateUpdate() => OnLateUpdate?.Invoke();
    }

    private sealed class ManualOperation : AsyncOperation
    {
        public void Set(float progress) => Report(progress);
        public void End() => Finish();
    }

    private sealed class RecordingRenderer : IRenderBackend
    {
        public Action? OnRender;
        public void Render(World world) => OnRender?.Invoke();
    }

    /// <summary>A yield of null, the wait for the next frame.</summary>
    private static readonly object? NextFrame = null;

    private readonly List<string> log = new();
    private readonly Host host;

    public RoutineTests() => host = new SceneObject("host").AddComponent<Host>();

    private void Note(string what) => log.Add($"{what}@{Time.FrameCount}");

    /// <summary>
    /// Gives one more note than it has yields: Steps(a, b) notes step0, step1 and step2. As an
    /// iterator it runs nothing until it is first advanced, so step0 marks the moment the scheduler
    /// takes the first step.
    /// </summary>
    private IEnumerator Steps(params object?[] yields)
    {
        Note("step0");
        for (int i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            Note($"step{i + 1}");
        }
    }

    [Fact]
    public void TheFirstStepRunsInsideStartAndTheNextAfterTheUpdates()
    {
        Frames(1);
        host.OnUpdate = () => Note("update");
        host.OnLateUpdate = () => Note("late");
        host.StartRoutine(Steps(NextFrame));
        Assert.Equal(new[] { "step0@1" }, log);
        Frames(1);
        Assert.Equal(new[] { "step0@1", "update@2", "step1@2", "late@2" }, log);
    }

    /// <summary>
    /// A row's frame count is the first at which the summed time reaches the wait: 0.25 s at 0.1 s
    /// a frame gives 0.1, 0.2, 0.3, so 3; 0.3 s at half scale gains 0.05 a frame, so 6. The rows of
    /// 30 and 60 frames also fail if rounding in the sum costs an extra frame.
    /// </summary>
    public static TheoryData<string, float, float, double, int> Waits => new()
    {
        // yield, seconds, time scale, frame length, frames until the routine goes on (-1: not within 100 frames)
        { "null", 0, 1, 0.1, 1 },
        { "scaled", 0, 1, 0.1, 1 },
        { "scaled", 0.3f, 1, 0.1, 3 },
        { "scaled", 0.25f, 1, 0.1, 3 },
        { "scaled", 1f, 1, 1.0 / 30, 30 },
        { "scaled", 0.3f, 0.5f, 0.1, 6 },
        { "scaled", 0.3f, 0, 0.1, -1 },
        { "real", 0.3f, 0, 0.1, 3 },
        { "real", 0.3f, 4, 0.1, 3 },
        { "real", 1f, 1, 1.0 / 60, 60 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsEndOnTheExpectedFrame(string kind, float seconds, float timeScale, double frameLength, int expectedFrames)
    {
        Frames(1, frameLength);
        Time.TimeScale = timeScale;
        object? wait = kind switch
        {
            "scaled" => new WaitForSeconds(seconds),
            "real" => new WaitForSecondsRealtime(seconds),
            _ => null,
        };
        int start = Time.FrameCount;
        var r = host.StartRoutine(Steps(wait));

        int frames = 0;
        // The bound ends the loop for a scaled wait at time scale 0, which gains no time; the
        // check below maps that case to -1.
        while (!r.IsFinished && frames < 100)
        {
            Frames(1, frameLength);
            frames++;
        }
        Assert.Equal(expectedFrames, r.IsFinished ? frames : -1);
        if (r.IsFinished) Assert.Equal($"step1@{start + expectedFrames}", log[^1]);
    }

    [Fact]
    public void ARoutineStartedDuringAnUpdateGoesOnInTheNextFrameWhateverItWaitsFor()
    {
        host.OnUpdate = () =>
        {
            // Without this guard the second frame would start three more routines and add their
            // step0 notes.
            if (Time.FrameCount != 1) return;
            host.StartRoutine(Steps(NextFrame));
            // This condition holds and the operation below is done already, yet neither routine
            // may resume within frame 1.
            host.StartRoutine(Steps(new WaitUntil(() => true)));
            host.StartRoutine(Steps(AsyncOperation.Done()));
        };
        Frames(1);
        Assert.Equal(new[] { "step0@1", "step0@1", "step0@1" }, log);
        Frames(1);
        Assert.Equal(new[] { "step1@2", "step1@2", "step1@2" }, log.Skip(3));
    }

    [Fact]
    public void EndOfFrameComesAfterLateUpdateAndRenderOfTheSameFrame()
    {
        var renderer = new RecordingRenderer { OnRender = () => Note("render") };
        World.Renderer = renderer;
        host.OnLateUpdate = () => Note("late");
        host.OnUpdate = () =>
        {
            // Two waits in a row: the second must last to the end of frame 2 and not be met by the
            // same end of frame 1.
            if (Time.FrameCount == 1) host.StartRoutine(Steps(WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance));
        };
        Frames(2);
        Assert.Equal(new[] { "step0@1", "late@1", "render@1", "step1@1", "late@2", "render@2", "step2@2" }, log);
    }

    private IEnumerator Inner()
    {
        Note("inner0");
        yield return null;
        Note("inner1");
    }

    private IEnumerator Outer()
    {
        Note("outer0");
        // Yielding an iterator runs it as a nested routine; its first step is taken during this
        // same advance.
        yield return Inner();
        Note("outer1");
        yield return null;
        Note("outer2");
    }

    [Fact]
    public void ANestedRoutineStartsAtOnceAndTheOuterGoesOnWhenItEnds()
    {
        host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer0@0", "inner0@0" }, log);
        Frames(2);
        // When Inner ends in frame 1, Outer goes on in that same frame, while its own yield of
        // null costs a further one.
        Assert.Equal(new[] { "outer0@0", "inner0@0", "inner1@1", "outer1@1", "outer2@2" }, log);
    }

    [Fact]
    public void YieldingAHandleWaitsForThatRoutineToEnd()
    {
        var first = host.StartRoutine(Steps(NextFrame, NextFrame, NextFrame));
        // Started after the routine it waits for, so it is looked at after it and can go on in
        // frame 3, where first ends.
        var second = host.StartRoutine(Waiter(first));
        Frames(2);
        Assert.False(second.IsFinished);
        Frames(1);
        Assert.True(first.IsFinished);
        Assert.True(second.IsFinished);
        Assert.Equal("after@3", log[^1]);

        IEnumerator Waiter(Routine other)
        {
            yield return other;
            Note("after");
        }
    }

    [Fact]
    public void YieldingAnOperationWaitsUntilItIsDone()
    {
        var op = new ManualOperation();
        var r = host.StartRoutine(Steps(op));
        op.Set(0.5f);
        Frames(3);
        Assert.False(r.IsFinished);
        Assert.Equal(0.5f, op.Progress);
        op.Set(7f);
        Assert.Equal(1f, op.Progress);

        op.End();
        Assert.True(op.IsDone);
        Frames(1);
        Assert.Equal("step1@4", log[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WaitUntilAndWaitWhileAskOncePerFrame(bool until)
    {
        // Starts at the value that keeps the wait going: false for WaitUntil, true for WaitWhile.
        bool flag = !until;
        int asked = 0;
        bool Ask() { asked++; return flag; }
        object wait = until ? new WaitUntil(Ask) : new WaitWhile(Ask);
        var r = host.StartRoutine(Steps(wait));

        Frames(3);
        Assert.Equal(3, asked);
        flag = !flag;
        Frames(1);
        Assert.True(r.IsFinished);
        Assert.Equal("step1@4", log[^1]);
    }

    [Fact]
    public void WaitForFixedUpdateGoesOnRightAfterTheNextFixedStep()
    {
        // Two frames of 0.05 s add up to one fixed step of 0.1 s, so the first frame runs none.
        Time.FixedDeltaTime = 0.1f;
        var fixedSteps = 0;
        var counter = new SceneObject("fixed").AddComponent<FixedProbe>();
        counter.OnFixed = () => fixedSteps++;
        int stepsWhenResumed = -1;
        host.StartRoutine(AfterFixed());
        Frames(1, 0.05);
        Assert.Equal(-1, stepsWhenResumed);
        Frames(1, 0.05);
        Assert.Equal(1, stepsWhenResumed);

        IEnumerator AfterFixed()
        {
            yield return WaitForFixedUpdate.Instance;
            // Copies the count at the moment of resuming: 1 shows that the step's FixedUpdate had
            // already run, 0 would mean the routine went first.
            stepsWhenResumed = fixedSteps;
        }
    }

    private sealed class FixedProbe : Behaviour
    {
        public Action? OnFixed;
        protected internal override void FixedUpdate() => OnFixed?.Invoke();
    }

    [Fact]
    public void StoppingEndsOneOrAllRoutinesAndRunsTheirFinallyBlocks()
    {
        int cleaned = 0;
        var a = host.StartRoutine(Forever());
        var b = host.StartRoutine(Forever());
        var c = host.StartRoutine(Forever());

        // A stop runs the finally block at once, before any frame: the count is 1 after this call
        // and 3 after the two left are stopped.
        host.StopRoutine(a);
        Assert.True(a.IsFinished);
        Assert.Equal(1, cleaned);
        host.StopAllRoutines();
        Assert.True(b.IsFinished && c.IsFinished);
        Assert.Equal(3, cleaned);
        int before = log.Count;
        Frames(3);
        Assert.Equal(before, log.Count);

        IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    Note("tick");
                    yield return null;
                }
            }
            finally { cleaned++; }
        }
    }

    [Fact]
    public void ARoutineCanStopItselfFromInsideItsStep()
    {
        var r = host.StartRoutine(SelfStopping());
        Frames(3);
        Assert.True(r.IsFinished);
        Assert.Equal(new[] { "before@0" }, log);

        IEnumerator SelfStopping()
        {
            Note("before");
            // The iterator is still inside its step here, so the code up to the yield is finished
            // first; the routine is then not advanced again, and "after" stays out of the log.
            host.StopAllRoutines();
            yield return null;
            Note("after");
        }
    }

    // Steps taken in all: the start, one per frame, and none after the host went; a destroy waits for the end of
    // the frame, so the routine still takes that frame's step.
    [Theory]
    [InlineData("disable behaviour", 5)]
    [InlineData("deactivate object", 2)]
    [InlineData("deactivate parent", 2)]
    [InlineData("destroy behaviour", 3)]
    [InlineData("destroy object", 3)]
    public void RoutinesDieWithTheirHostsObjectButNotWithItsEnabledFlag(string action, int steps)
    {
        var parent = new SceneObject("parent");
        host.Transform.SetParent(parent.Transform);
        var r = host.StartRoutine(Steps(NextFrame, NextFrame, NextFrame, NextFrame));
        Frames(1);

        switch (action)
        {
            case "disable behaviour": host.Enabled = false; break;
            case "deactivate object": host.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy behaviour": EngineObject.Destroy(host); break;
            case "destroy object": EngineObject.Destroy(host.SceneObject); break;
        }
        Frames(1);
        // Switches everything back on, so a routine that was merely paused would go on and raise
        // the count. A destroyed host is left alone. With the behaviour disabled the routine goes
        // through all four yields and notes step0 to step4, hence 5.
        if (EngineObject.IsAlive(host)) { host.Enabled = true; host.SceneObject.SetActive(true); parent.SetActive(true); }
        Frames(4);

        Assert.True(r.IsFinished);
        Assert.Equal(steps, log.Count);
    }

    [Fact]
    public void AFailingStepIsLoggedAndEndsOnlyThatRoutine()
    {
        var failing = host.StartRoutine(Failing());
        var other = host.StartRoutine(Steps(NextFrame, NextFrame));
        Frames(2);

        Assert.True(failing.IsFinished);
        Assert.IsType<InvalidOperationException>(failing.Error);
        Assert.True(other.IsFinished);
        Assert.Single(Logged, l => l.Level == LogLevel.Exception && l.Text.Contains("step failed"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("step failed");
        }
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        host.SceneObject.SetActive(false);
        // Start still returns a routine, already finished, rather than null or an exception, and
        // not even step0 runs.
        var r = host.StartRoutine(Steps(NextFrame));
        Assert.True(r.IsFinished);
        Assert.Empty(log);
        Assert.Single(Logged, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void InvokeRunsTheActionAfterScaledSeconds()
    {
        host.Invoke(() => Note("invoked"), 0.2f);
        Frames(1);
        Assert.Empty(log);
        Frames(1);
        Assert.Equal(new[] { "invoked@2" }, log);
    }

    /// <summary>A routine body that can be run again: it waits its length once per run, on one kept wait.</summary>
    private sealed class RepeatableWait : IEnumerator
    {
        /// <summary>
        /// Kept and given new seconds for each run, so a restart needs no new wait object, which
        /// the allocation tests depend on.
        /// </summary>
        private readonly WaitForSeconds wait = new(0f);
        private int state;

        public int Runs { get; private set; }
        public object? Current => wait;

        public RepeatableWait Again(float seconds)
        {
            wait.Seconds = seconds;
            state = 0;
            return this;
        }

        /// <summary>
        /// The first call after Again counts a run and yields the wait; the second returns false
        /// and ends it. Again must be called before each reuse, or the first advance would end the
        /// run at once.
        /// </summary>
        public bool MoveNext()
        {
            if (state++ > 0) return false;
            Runs++;
            return true;
        }

        public void Reset() => state = 0;
    }

    [Fact]
    public void ARecycledHandleNamesOneRunAndNeverStopsOrWaitsOnTheRunThatReusesItsObject()
    {
        var scheduler = World.Routines;
        // The waiter is looked at before the first run in each frame, so it is still waiting when the object is reused.
        RoutineHandle first = default;
        var waiter = host.StartRoutine(Waiter());
        first = scheduler.StartRecycled(host, Steps(NextFrame));
        Frames(1);
        Assert.True(first.IsFinished);

        // The next run gets the same routine object back from the pool.
        var second = scheduler.StartRecycled(host, Steps(NextFrame, NextFrame));
        // One object, two runs: the handles differ, so a handle must be tied to its run and not to
        // the object alone.
        Assert.Same(first.Routine, second.Routine);
        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished);
        Assert.NotEqual(first, second);

        scheduler.Stop(first);           // stale: does nothing to the second run
        Frames(1);
        Assert.True(waiter.IsFinished);  // the waiter sees its own run's end, not the second run
        Assert.False(second.IsFinished);
        Frames(1);
        Assert.True(second.IsFinished);
        Assert.Equal(new[] { "step0@0", "step1@1", "step0@1", "after@2", "step1@2", "step2@3" }, log);

        // A run that is stopped is finished for its handle at once, and the handle of one that could not start too.
        var third = scheduler.StartRecycled(host, Steps(NextFrame));
        scheduler.Stop(third);
        Assert.True(third.IsFinished);
        host.SceneObject.SetActive(false);
        Assert.True(scheduler.StartRecycled(host, Steps(NextFrame)).IsFinished);
        // An empty handle counts as finished, and stopping it must not throw.
        Assert.True(default(RoutineHandle).IsFinished);
        scheduler.Stop(default(RoutineHandle));

        IEnumerator Waiter()
        {
            yield return NextFrame;
            // Reads the captured variable only here, in frame 1, after the test has assigned it;
            // read at the start it would still be the default handle, which counts as finished.
            yield return first;
            Note("after");
        }
    }

    [Fact]
    public void ARoutineRestartedOnARecycledObjectWithAKeptWaitAllocatesNothing()
    {
        var scheduler = World.Routines;
        var body = new RepeatableWait();
        var handle = default(RoutineHandle);
        // Update runs before the routines, so a run that ends in one frame is replaced in the next
        // frame's Update.
        host.OnUpdate = () =>
        {
            if (handle.IsFinished) handle = scheduler.StartRecycled(host, body.Again(0.2f));
        };
        // Ten frames let the pool and other one-time setup settle before measuring; the counter
        // covers this thread alone.
        Frames(10);
        int runs = body.Runs;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(runs + 100, body.Runs); // each run waits its 0.2 s, two frames, and the next starts on the third
    }

    [Fact]
    public void ManyRecycledRoutinesEndingInOneFrameGoBackToThePoolWithoutGarbage()
    {
        // A group of gymnasts each end a clip at the same moment, more at once than ever before.
        var scheduler = World.Routines;
        var bodies = new RepeatableWait[40];
        for (int i = 0; i < bodies.Length; i++) bodies[i] = new RepeatableWait();
        // One run goes first so that one-time costs, and one pooled object, are in place before
        // the measurement. It is why bodies[0] counts 2 runs at the end and the others 1.
        scheduler.StartRecycled(host, bodies[0].Again(0f));
        Frames(2);
        foreach (var body in bodies) scheduler.StartRecycled(host, body.Again(0f));

        // Measured after the forty starts, which may allocate; what must stay free of garbage is
        // the frame where all of them end.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, scheduler.Count);
        Assert.All(bodies, b => Assert.Equal(b == bodies[0] ? 2 : 1, b.Runs));
    }

    [Fact]
    public void SpareRoutinesLetACastChangeClipInOneFrameWithoutGarbage()
    {
        // Each of ten gymnasts stops her clip and starts the next: the stopped ones are back in the pool only after the frame.
        var scheduler = World.Routines;
        var bodies = new RepeatableWait[10];
        var handles = new RoutineHandle[bodies.Length];
        for (int i = 0; i < bodies.Length; i++) bodies[i] = new RepeatableWait();
        // The second set of bodies is made before measuring, since each would otherwise count as
        // garbage.
        var next = new RepeatableWait[bodies.Length];
        for (int i = 0; i < next.Length; i++) next[i] = new RepeatableWait();
        // Twenty for ten bodies: in the swap ten new runs need objects while the ten stopped ones
        // are not back yet.
        scheduler.KeepSpare(2 * bodies.Length);
        scheduler.KeepSpare(4); // asking for fewer takes none back
        for (int i = 0; i < bodies.Length; i++) handles[i] = scheduler.StartRecycled(host, bodies[i].Again(5f));
        Frames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < bodies.Length; i++)
        {
            scheduler.Stop(handles[i]);
            handles[i] = scheduler.StartRecycled(host, next[i].Again(5f));
        }
        Frames(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(bodies.Length, scheduler.Count);
        Assert.All(handles, h => Assert.False(h.IsFinished));
    }
}
