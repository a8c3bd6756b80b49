using System.Collections;
using Gymnast.Core;

namespace Gymnast.Game.Tests.Core.Queue;

public class TaskQueueTests
{
    private static IEnumerator Frames(List<string> log, string name, int n)
    {
        log.Add(name + " start");
        for (int i = 0; i < n; i++) yield return null;
        log.Add(name + " end");
    }

    [Fact]
    public void RunsTasksOneAfterAnotherWhateverTheirEndings()
    {
        var w = new CoreWorld();
        var q = CoreWorld.Host<TaskQueue>("queue");
        var log = new List<string>();
        q.Enqueue(() => Frames(log, "a", 2), "a");
        q.Enqueue(() => throw new InvalidOperationException("b fails"), "b");
        q.Parallelize(() => false, 0.2f, "c");
        q.Enqueue(() => log.Add("d"), "d");
        Assert.Equal(4, q.Count);
        int empties = 0;
        q.QueueEmpty += () => empties++;
        w.Steps(20);
        Assert.Equal(new[] { "a start", "a end", "d" }, log);
        Assert.Contains(w.Lines, l => l.Text.Contains("done with task b, result: Exception"));
        Assert.Contains(w.Lines, l => l.Text.Contains("done with task c, result: Timeout"));
        Assert.Equal(0, q.Count);
        Assert.InRange(empties, 5, 20); // once per frame while empty
    }

    [Fact]
    public void CountIncludesTheRunningTaskAndTasksFromOtherThreadsJoinTheQueue()
    {
        var w = new CoreWorld();
        var q = CoreWorld.Host<TaskQueue>("queue");
        var log = new List<string>();
        q.Enqueue(() => Frames(log, "a", 3), "a");
        w.Steps(2);
        Assert.Equal(1, q.Count);
        var t = new Thread(() => q.Enqueue(() => log.Add("from thread"), "t"));
        t.Start();
        t.Join();
        w.Steps(5);
        Assert.Equal(new[] { "a start", "a end", "from thread" }, log);
    }

    [Fact]
    public void HandleAllRunsEverythingInsideTheCallAndASecondStartOnlyLogs()
    {
        var w = new CoreWorld();
        var q = CoreWorld.Host<TaskQueue>("queue");
        q.autoStart = false;
        var log = new List<string>();
        q.Enqueue(() => log.Add("1"), "1");
        q.Enqueue(() => log.Add("2"), "2");
        int empties = 0;
        q.QueueEmpty += () => empties++;
        q.HandleAll();
        Assert.Equal(new[] { "1", "2" }, log);
        Assert.Equal(1, empties);
        q.ManualStart();
        w.Step();
        q.ManualStart();
        Assert.Equal(1, w.Count("TaskQueue.ManualStart called when queue already handling!"));
    }

    [Fact]
    public void SplashScreenRaisesDoneOnlyAfterItsQueueIsEmpty()
    {
        var w = new CoreWorld();
        var splash = CoreWorld.Host<SplashScreen>("splash");
        bool taskEnded = false, doneAfterTask = false;
        splash.Enqueue(() => Work(), "work");
        splash.Done += () => doneAfterTask = taskEnded;
        w.Steps(10);
        Assert.True(doneAfterTask);

        IEnumerator Work()
        {
            yield return null;
            yield return null;
            taskEnded = true;
        }
    }
}
