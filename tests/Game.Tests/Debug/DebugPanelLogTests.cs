/*
 * Covers how the debug panel collects log lines and prepares a report. DebugPanelLog.Start puts a
 * DebugPanelLogger in front of the current EngineConsole handler, which then copies lines into two
 * buffers until Stop. The remaining tests check how a buffer is trimmed, which typed player ids
 * are accepted and how the mail address is escaped.
 */
using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Debug;

public sealed class DebugPanelLogTests
{
    public DebugPanelLogTests()
    {
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        EngineConsole.Output = null;
    }

    [Fact]
    public void ABufferPastItsLimitDropsItsOldestLinesAndKeepsTheNewest()
    {
        var buffer = new DebugLogBuffer();
        // The loop can end only because an append may leave the buffer above MaxChars; the
        // trimming comes with the next append.
        for (int i = 0; buffer.Length <= DebugLogBuffer.MaxChars; i++) buffer.Append($"line {i:D5} ..........\n");
        // The text ends in a line break, so the last piece of the split is empty and the last line
        // is the one before it.
        string last = buffer.ToString().Split('\n')[^2];

        buffer.Append("newest\n");

        string text = buffer.ToString();
        // The old text is cut to KeptChars at most before the new line is added. The checks below
        // show that the cut falls at the start of a line.
        Assert.InRange(text.Length, 1, DebugLogBuffer.KeptChars + "newest\n".Length);
        Assert.EndsWith(last + "\nnewest\n", text);
        Assert.DoesNotContain("line 00000", text);
        Assert.StartsWith("line ", text);
    }

    [Fact]
    public void ShowingHidingAndShowingAgainAddsEachLineOnceToBothBuffersAndNothingWhileHidden()
    {
        var log = new DebugPanelLog();
        log.Start();
        EngineConsole.Log("one");
        log.Stop();
        EngineConsole.Log("hidden");
        log.Start();
        EngineConsole.Log("two");

        Assert.Equal("one\ntwo\n", log.LogData.ToString());
        Assert.Equal("one\ntwo\n", log.DebugData.ToString());
        Assert.IsType<DebugPanelLogger>(EngineConsole.LogHandler);
        // Starting again must not put one panel logger in front of another, or each line would be
        // added twice.
        Assert.IsNotType<DebugPanelLogger>(((DebugPanelLogger)EngineConsole.LogHandler).m_DefaultLogHandler);
    }

    [Fact]
    public void TheHandlerBehindStillGetsEveryLineAndExceptionsNeverReachThePanel()
    {
        var behind = new RecordingHandler();
        // This is set before Start, because Start keeps the handler it finds as the one behind.
        EngineConsole.LogHandler = behind;
        var log = new DebugPanelLog();
        log.Start();

        EngineConsole.Warning("careful");
        EngineConsole.Exception(new InvalidOperationException("boom"));

        Assert.Equal(["careful", "boom"], behind.Seen);
        Assert.Equal("careful\n", log.LogData.ToString());
    }

    /// <summary>
    /// Outer spaces are trimmed, and what is left must be digits only: a sign, an exponent, a
    /// letter or nothing at all gives null.
    /// </summary>
    [Theory]
    [InlineData(" 12345 ", "12345")]
    [InlineData("0", "0")]
    [InlineData("12a", null)]
    [InlineData("-5", null)]
    [InlineData("1e3", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("../x", null)]
    public void OnlyADecimalWholeNumberIsTakenAsAPlayerId(string typed, string? id) => Assert.Equal(id, DebugPanelReport.ParsePlayerId(typed));

    /// <summary>
    /// A plus in a mailto address is read as a plus and not as a space, so spaces must become %20
    /// and a real plus %2B.
    /// </summary>
    [Fact]
    public void TheMailCarriesTheFixedBodyWithSpacesAsPercentTwentyAndNoPlus()
    {
        string address = DebugPanelReport.MailAddress("help@example.org", "Gym Star", "PC", "Linux 6", "");

        Assert.StartsWith("mailto:help@example.org?subject=Gym%20Star%20-%20Device%20log&body=Please%20Enter", address);
        Assert.DoesNotContain("+", address);
        Assert.EndsWith("------------------%0A%0A------------------", address);
        Assert.Equal("a%2Bb%20c%26d", DebugPanelReport.MyEscapeURL("a+b c&d"));
    }

    /// <summary>
    /// Stands in for the engine's handler and keeps the finished text of each line, or just the
    /// message of an exception.
    /// </summary>
    private sealed class RecordingHandler : ILogHandler
    {
        public List<string> Seen { get; } = [];

        public void LogFormat(LogLevel level, object? context, string format, params object?[] args) => Seen.Add(string.Format(format, args));

        public void LogException(Exception exception, object? context) => Seen.Add(exception.Message);
    }
}
