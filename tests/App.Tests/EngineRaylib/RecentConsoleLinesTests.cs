/*
 * Checks that an attached RecentConsoleLines keeps the newest console lines up to its capacity and
 * gathers nothing more once disposed. Both tests reset the world before attaching.
 */
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class RecentConsoleLinesTests
{
    [Fact]
    public void KeepsTheNewestLinesAndOnlyTheFirstLineOfEach()
    {
        World.Reset(new ManualClock());
        using var lines = new RecentConsoleLines(capacity: 2).Attach();
        // Three messages meet a capacity of two, so "one" drops out; the exception is kept as its
        // type and message, without the stack trace below.
        EngineConsole.Log("one");
        EngineConsole.Warning("two");
        try { throw new InvalidOperationException("three"); }
        catch (Exception e) { EngineConsole.Exception(e); }

        var kept = lines.Snapshot();
        Assert.Equal(new[] { (LogLevel.Warning, "two"), (LogLevel.Exception, "System.InvalidOperationException: three") }, kept);
    }

    [Fact]
    public void StopsListeningWhenDisposed()
    {
        World.Reset(new ManualClock());
        var lines = new RecentConsoleLines().Attach();
        lines.Dispose();
        EngineConsole.Log("after");
        Assert.Empty(lines.Snapshot());
    }
}
