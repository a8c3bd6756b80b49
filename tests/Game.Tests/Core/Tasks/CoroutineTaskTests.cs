/*
 * Tests a task that runs a single enumerator: when it ends, with which ending, and what it logs.
 * Start takes the routine's first step at once, and each world step takes one more, so a routine
 * with n yields ends n frames after its start. Time-out, cancellation and exceptions are checked
 * against that count. Handle is the other way through, running the routine to its end inside one
 * call without stepping the world.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core.Tasks;

public class CoroutineTaskTests
{
    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// Steps count from 1: ThrowAt(3) yields twice and throws on the third, two frames after the
    /// start.
    /// </summary>
    private static IEnumerator ThrowAt(int step)
    {
        for (int i = 1; i < step; i++) yield return null;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// The one-second limit is reported at frame 31, as thirty frames of 1/30 s use it up without
    /// yet ending the task.
    /// </summary>
    public static TheoryData<string, Func<IEnumerator>, float, bool, int?, TaskEnding?> Cases => new()
    {
        // name, routine, time-out, cancel after start, frames until Done (null: never in 60 frames), ending
        { "ends at first step", () => Frames(0), -1, false, 0, TaskEnding.Done },
        { "two yields", () => Frames(2), -1, false, 2, TaskEnding.Done },
        { "time-out 1 s at 30 fps", Forever, 1f, false, 31, TaskEnding.Timeout },
        { "time-out 0 means none", Forever, 0f, false, null, null },
        { "cancel: one more step then Cancelled", Forever, -1, true, 1, TaskEnding.Cancelled },
        { "cancel on the last step ends Done", () => Frames(1), -1, true, 1, TaskEnding.Done },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EndsAsItsRoutineAndLimitsSay(string name, Func<IEnumerator> routine, float timeout, bool cancel, int? frames, TaskEnding? ending)
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        var endings = new List<(int Frame, TaskEnding Ending)>();
        int startFrame = Time.FrameCount;
        var task = host.FromEnumerableAction(routine);
        task.Start(e => endings.Add((Time.FrameCount, e)), timeout);
        // The first step has already run in Start. Frames(1) then has just its final step left and
        // ends Done, while an endless routine takes one more step and ends Cancelled.
        if (cancel) task.Cancel();
        // Stops at the first ending, so the single-ending check below catches a double report
        // within the same frame.
        for (int i = 0; i < 60 && endings.Count == 0; i++) w.Step();
        if (frames is null)
        {
            Assert.True(endings.Count == 0, name);
            Assert.Equal(TaskState.Started, task.State);
            return;
        }
        Assert.Single(endings);
        Assert.Equal((startFrame + frames.Value, ending!.Value), endings[0]);
        Assert.Equal(TaskState.Done, task.State);
    }

    [Fact]
    public void ACancelAskedInThePassWhoseDeadlineHasPassedEndsInTimeout()
    {
        var w = new CoreWorld();
        var endings = new List<TaskEnding>();
        var task = CoreWorld.Host<TestHost>().FromEnumerableAction(Forever);
        task.Start(endings.Add, 1f);
        w.Steps(30);
        Assert.Empty(endings);

        // The 30 frames have used up the limit, so the next pass meets both the deadline and the
        // cancel request, and the deadline decides the ending.
        task.Cancel();
        w.Step();

        Assert.Equal(new[] { TaskEnding.Timeout }, endings);
    }

    [Fact]
    public void TimeOutRunsOnGameTimeSoAFrozenClockNeverTimesOut()
    {
        var w = new CoreWorld();
        var task = CoreWorld.Host<TestHost>().FromEnumerableAction(Forever);
        // With the scale at 0 the 100 frames add no game time. The 40 later frames add about 1.33
        // s, enough to pass the limit of 1 s.
        Time.TimeScale = 0;
        task.Start(1f);
        w.Steps(100);
        Assert.Equal(TaskState.Started, task.State);
        Time.TimeScale = 1;
        w.Steps(40);
        Assert.Equal(TaskState.Done, task.State);
    }

    /// <summary>
    /// The policy changes the log level and text, not the ending: Raise also ends the task with
    /// Exception and does not throw out of the world's step.
    /// </summary>
    [Theory]
    [InlineData(TaskFactory.ExceptionHandling.ReportAsError, LogLevel.Error, "during iteration #3: boom")]
    [InlineData(TaskFactory.ExceptionHandling.Ignore, LogLevel.Log, "during iteration #3: boom")]
    [InlineData(TaskFactory.ExceptionHandling.Raise, LogLevel.Exception, "System.InvalidOperationException: boom")]
    public void AFailingStepIsLoggedOnceAndEndsTheTaskWithException(TaskFactory.ExceptionHandling policy, LogLevel level, string text)
    {
        var w = new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        host.exceptionHandling = policy;
        var endings = new List<TaskEnding>();
        var task = host.FromEnumerableAction(() => ThrowAt(3));
        task.Start(endings.Add, -1);
        // The failure comes at frame 2; the remaining frames would show a second report or log
        // line.
        w.Steps(5);
        Assert.Equal(new[] { TaskEnding.Exception }, endings);
        Assert.Equal(TaskState.Done, task.State);
        var line = Assert.Single(w.Lines, l => l.Text.Contains("boom"));
        Assert.Equal(level, line.Level);
        Assert.Contains(text, line.Text);
    }

    [Fact]
    public void ProgressCountsStepsAgainstTheEstimate()
    {
        var w = new CoreWorld();
        var task = CoreWorld.Host<TestHost>().FromEnumerableAction(EnumerableAction.Create(() => Frames(2), 4, "two"));
        task.Start(-1);
        w.Steps(3);
        // Two yields and the final step make 3 steps against an estimate of 4. Progress stays at
        // 3/4 after the end and does not jump to 1.
        Assert.Equal(3f / 4f, task.Progress);
        Assert.Equal("two", task.Name);
    }

    [Fact]
    public void HandleIgnoresYieldsRaisesNoEventAndLetsFailuresOut()
    {
        new CoreWorld();
        var host = CoreWorld.Host<TestHost>();
        bool nestedRan = false;
        IEnumerator Nested() { nestedRan = true; yield break; }
        // Handle must pass over both yielded values: running the nested routine would set the
        // flag, and honouring the wait would need game time that no frame supplies here.
        IEnumerator Outer() { yield return Nested(); yield return new WaitForSeconds(10); }
        var task = host.FromEnumerableAction(Outer);
        bool raised = false;
        task.Done += _ => raised = true;
        Assert.Equal(TaskEnding.Done, task.Handle());
        Assert.False(nestedRan);
        Assert.False(raised);
        Assert.Throws<InvalidOperationException>(() => host.FromEnumerableAction(() => ThrowAt(1)).Handle());
    }
}
