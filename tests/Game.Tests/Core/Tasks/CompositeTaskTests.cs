/*
 * Tests the tasks built from other tasks or from conditions: parallel and serial groups, waiters,
 * asynchronous operations, predicates and custom controllers. Run starts a task, steps the world
 * and returns the frame offset and kind of its ending, so most checks are exact frame counts. A
 * routine takes its first step inside Start, which is why an offset of 0 means the task ended
 * before any frame passed. The host must be made after the CoreWorld it lives in.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core.Tasks;

public class CompositeTaskTests
{
    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// Fails on its second step, one frame after it is started.
    /// </summary>
    private static IEnumerator Throw()
    {
        yield return null;
        throw new InvalidOperationException("member failed");
    }

    /// <summary>Starts the task and steps until it reports; the frame offset of its ending, or -1.</summary>
    private static (int Frames, TaskEnding? Ending) Run(CoreWorld w, ITask task, float timeout, int max = 400, double dt = 1.0 / 30)
    {
        int start = Time.FrameCount;
        TaskEnding? ending = null;
        int at = -1;
        // Keeps the first report if several come. The callback may run inside Start, giving offset
        // 0; a task that has not ended after max frames gives -1 and a null ending.
        task.Start(e => { ending ??= e; if (at < 0) at = Time.FrameCount - start; }, timeout);
        for (int i = 0; i < max && ending is null; i++) w.Step(dt);
        return (at, ending);
    }

    [Fact]
    public void ParallelEndsDoneOnceAllMembersReportedWhateverTheirEndings()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        var timesOut = host.FromEnumerableAction(() => Frames(1000));
        // The thrower reports at offset 1 and the other at 3, so the group ends at 3 + 1 = 4, and
        // as Done despite the exception.
        var members = new List<ITask> { host.FromEnumerableAction(Throw), host.FromEnumerableAction(() => Frames(3)) };
        var group = host.Parallelize(members);
        Assert.Equal("parallelization of 2 tasks", group.Name);
        // The group's routine runs before its members' in a frame, so it sees the last report one frame later.
        Assert.Equal((4, TaskEnding.Done), Run(w, group, -1));

        var empty = host.Parallelize(new List<ITask>());
        Assert.Equal((0, TaskEnding.Done), Run(w, empty, -1));

        // Its own time-out ends it; the member goes on.
        var slow = host.Parallelize(new List<ITask> { timesOut });
        // Half a second is about 15 frames of 1/30 s, far short of the member's 1000.
        Assert.Equal(TaskEnding.Timeout, Run(w, slow, 0.5f).Ending);
        Assert.Equal(TaskState.Started, timesOut.State);
    }

    [Fact]
    public void SerializedRunsMembersOneFramePerMemberAndEndsDoneWhateverTheirEndings()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        var order = new List<string>();
        ITask Mark(string name) => host.FromEnumerableAction(EnumerableAction.Create(() => order.Add(name)));
        var failing = host.FromEnumerableAction(Throw);
        // a: its frame; the failing member: its two frames and the one in which the group sees it; b: its frame.
        Assert.Equal((5, TaskEnding.Done), Run(w, host.Serialize(new[] { Mark("a"), failing, Mark("b") }), -1));
        Assert.Equal(new[] { "a", "b" }, order);
        Assert.Equal((0, TaskEnding.Done), Run(w, host.Serialize(Array.Empty<ITask>()), -1));
    }

    [Fact]
    public void SerializedDeadlineRunsOnRealTimeAndCancelsTheRunningMember()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        // Ten scaled seconds, which cannot pass once the time scale is 0, so only the group's
        // deadline can end the run.
        var long1 = host.GetWaiter(10, 0);
        bool secondStarted = false;
        var second = host.FromEnumerableAction(EnumerableAction.Create(() => secondStarted = true));
        Time.TimeScale = 0; // the member's wait stands still; the deadline does not
        var (frames, ending) = Run(w, host.Serialize(new[] { long1, second }), 5f, dt: 0.5);
        Assert.Equal(TaskEnding.Timeout, ending);
        // Five real seconds at 0.5 s a frame are 10 frames; one more is allowed for the pass that
        // notices the deadline.
        Assert.InRange(frames, 10, 11);
        Assert.False(secondStarted);
    }

    /// <summary>
    /// Seconds and frames add up: 1.5 s at 0.25 s a frame is 6 frames, and 2 more make 8. Both
    /// numbers are exact in binary, so rounding cannot shift the count.
    /// </summary>
    public static TheoryData<float, int, float, int> Waits => new()
    {
        // seconds, frames, frame length, frames until Done
        { 0f, 0, 0.1f, 0 },
        { 0f, 3, 0.1f, 3 },
        { 1.5f, 2, 0.25f, 8 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaiterWaitsScaledSecondsThenFrames(float seconds, int frames, float dt, int expected)
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        Assert.Equal((expected, TaskEnding.Done), Run(w, host.GetWaiter(seconds, frames), -1, dt: dt));
    }

    [Fact]
    public void AsyncOperationTaskTakesAFrameAndTimesOutOnRealTime()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        Assert.Equal((1, TaskEnding.Done), Run(w, host.FromAsyncOperation(AsyncOperation.Done()), -1));
        // A time-out of 0 expires at once here, while for a plain routine task 0 means no limit.
        Assert.Equal((0, TaskEnding.Timeout), Run(w, host.FromAsyncOperation(new AsyncOperation()), 0));
    }

    /// <summary>
    /// Reports its own ending from inside the routine and then finishes normally, which must not
    /// produce a second report.
    /// </summary>
    private sealed class SelfReporting : ControllerTask
    {
        public SelfReporting(ITaskFactory f) : base(f) { }
        public override void Cancel() { }
        protected override IEnumerator Controller()
        {
            InvokeDone(TaskEnding.Cancelled);
            yield break;
        }
    }

    [Fact]
    public void AControllerThatReportsItselfIsSeenEndingOnceWithItsOwnEnding()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        var endings = new List<TaskEnding>();
        bool starting = false;
        var task = new SelfReporting(host);
        task.Starting += () => starting = true;
        task.Start(endings.Add, -1);
        Assert.True(starting);
        Assert.Equal(new[] { TaskEnding.Cancelled }, endings);

        // A parallel group counts it once.
        var group = host.Parallelize(new List<ITask> { new SelfReporting(host), host.GetWaiter(0, 2) });
        // The waiter reports at 2 and the group sees it at 3. Counting the first member twice
        // would make two reports too early and end the group before the waiter.
        Assert.Equal((3, TaskEnding.Done), Run(w, group, -1));
    }

    [Fact]
    public void PredicateTaskEndsWhenThePollerHolds()
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        int calls = 0;
        // The predicate is polled at offsets 0, 1 and 2, and its third call is the first to hold.
        Assert.Equal((2, TaskEnding.Done), Run(w, host.FromPredicate(() => ++calls == 3, "x"), -1));
        var nullTask = host.NullTask;
        Assert.Equal((0, TaskEnding.Done), Run(w, nullTask, -1));
        Assert.Equal("", nullTask.Name);
    }
}
