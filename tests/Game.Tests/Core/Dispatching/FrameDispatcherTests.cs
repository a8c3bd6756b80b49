/*
 * Checks when a frame dispatcher runs the actions posted to it. The dispatcher is a component
 * hosted in a CoreWorld, so posted actions run only as the world steps, while Send runs in the
 * call itself. Delays are counted in steps, and actionsPerIteration caps how many actions a step
 * may take on. Each test records what ran in a list and compares it after each step.
 */
using Gymnast.Core;

namespace Gymnast.Game.Tests.Core.Dispatching;

public class FrameDispatcherTests
{
    /// <summary>
    /// Adds nothing; it gives CoreWorld.Host a concrete component type to create.
    /// </summary>
    private sealed class Dispatcher : FrameDispatcher
    {
    }

    /// <summary>
    /// A limit of -1 admits everything and 0 admits nothing. With a limit of 2, five actions due at
    /// once run as 0 and 1, then 2 and 3, then 4.
    /// </summary>
    public static TheoryData<int, int[], int[][]> Admissions => new()
    {
        // limit per step, delays posted before the first step, ids run in each step
        { -1, new[] { 1, 1, 1 }, new[] { new[] { 0, 1, 2 } } },
        { -1, new[] { 3 }, new[] { Array.Empty<int>(), Array.Empty<int>(), new[] { 0 } } },
        { 2, new[] { 1, 1, 1, 1, 1 }, new[] { new[] { 0, 1 }, new[] { 2, 3 }, new[] { 4 } } },
        { 0, new[] { 1 }, new[] { Array.Empty<int>(), Array.Empty<int>() } },
        // A delay below one frame runs in the step that admits it instead of never.
        { -1, new[] { 0, -5 }, new[] { new[] { 0, 1 } } },
    };

    [Theory]
    [MemberData(nameof(Admissions))]
    public void RunsEachActionOnceInTheStepItsDelayAndTheAdmissionLimitGive(int limit, int[] delays, int[][] perStep)
    {
        var w = new CoreWorld();
        var d = CoreWorld.Host<Dispatcher>();
        d.actionsPerIteration = limit;
        var ran = new List<int>();
        for (int i = 0; i < delays.Length; i++)
        {
            // The closure needs its own copy, since the loop variable is shared and would have
            // moved on by the time the action runs.
            int id = i;
            d.Post(() => ran.Add(id), delays[i]);
        }
        foreach (var expected in perStep)
        {
            ran.Clear();
            w.Step();
            Assert.Equal(expected, ran);
        }
        // Further steps show that nothing runs twice or late, and that a limit of 0 still holds
        // its action back.
        ran.Clear();
        w.Steps(3);
        Assert.Empty(ran);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheNextOneStillRuns()
    {
        var w = new CoreWorld();
        var d = CoreWorld.Host<Dispatcher>();
        bool after = false;
        d.Post(() => throw new InvalidOperationException("bad action"), 1);
        d.Post(() => after = true, 1);
        w.Step();
        Assert.True(after);
        Assert.Contains(w.Lines, l => l.Text.Contains("Error in Dispatcher Action: bad action\n Stack Trace:"));
    }

    [Fact]
    public void APostFromAnActionRunsInTheNextStepAndSendRunsAtOnce()
    {
        var w = new CoreWorld();
        var d = CoreWorld.Host<Dispatcher>();
        var ran = new List<string>();
        // The inner post has a delay of 1 but is made during a step, so it waits for the following
        // one.
        d.Post(() => { ran.Add("outer"); d.Post(() => ran.Add("inner"), 1); }, 1);
        w.Step();
        Assert.Equal(new[] { "outer" }, ran);
        w.Step();
        Assert.Equal(new[] { "outer", "inner" }, ran);
        d.Send(() => ran.Add("sent"));
        Assert.Equal("sent", ran[^1]);
    }
}
