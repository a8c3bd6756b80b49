/*
 * Checks where EngineConsole lines end up: the output writer, the log file in the data folder, the
 * installed handler and the LogCapture hook. Output, handler and world are static, so the
 * constructor swaps in a StringWriter and Dispose puts things back. Most tests reset the world
 * with a data folder under the temp folder, log some lines and compare the targets. LogCapture is
 * made after the reset in each test that uses it.
 */
using Gymnast.Engine.Tests.Platform;

namespace Gymnast.Engine.Tests.Logging;

public class EngineConsoleTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly StringWriter output = new();
    /// <summary>
    /// Kept so that Dispose can restore it; otherwise later tests would write into this test's
    /// StringWriter.
    /// </summary>
    private readonly TextWriter? previousOutput = EngineConsole.Output;

    public EngineConsoleTests() => EngineConsole.Output = output;

    public void Dispose()
    {
        EngineConsole.Output = previousOutput;
        EngineConsole.LogHandler = ConsoleLogHandler.Instance;
        World.Reset(new ManualClock()); // lets go of the log file in the temp folder
        temp.Dispose();
    }

    /// <summary>
    /// This property hides the engine's type of the same name, which is why the tests below write
    /// Gymnast.Engine.LogFile in full to reach MaxBytes.
    /// </summary>
    private string LogFile => temp[Path.Combine("data", "engine.log")];

    /// <summary>
    /// One line for each of four levels, from lowest to highest, so the number of lines kept shows
    /// where the filter stands.
    /// </summary>
    private static void WriteEveryLevel()
    {
        EngineConsole.Log("a log line");
        EngineConsole.Warning("a warning");
        EngineConsole.Error("an error");
        EngineConsole.Exception(new InvalidOperationException("a failure"));
    }

    /// <summary>
    /// A debug build keeps all four lines; a release build starts at warnings and drops the plain
    /// log line, leaving three.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void TheFilterStartsByBuildFlavourAndDropsLowerLines(bool debugBuild, int linesKept)
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"], DebugBuild = debugBuild });
        var log = new LogCapture();
        WriteEveryLevel();
        Assert.Equal(linesKept, log.Lines.Count);

        EngineConsole.Filter = LogLevel.Error;
        log.Lines.Clear();
        WriteEveryLevel();
        Assert.Equal(new[] { LogLevel.Error, LogLevel.Exception }, log.Lines.Select(l => l.Level));
    }

    [Fact]
    public void LinesGoToStandardErrorAndTheLogFileWithTheirLevel()
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        WriteEveryLevel();
        // A message is plain text, not a format string; formatting it without arguments would
        // throw on {0}.
        EngineConsole.Log("braces {0} stay as they are");

        var lines = File.ReadAllLines(LogFile);
        Assert.Equal("a log line", lines[0]);
        Assert.Equal("[Warning] a warning", lines[1]);
        Assert.Equal("[Error] an error", lines[2]);
        // Only the start is compared, and the last line is found from the end, because an
        // exception's text may run over several lines.
        Assert.StartsWith("[Exception] System.InvalidOperationException: a failure", lines[3]);
        Assert.Equal("braces {0} stay as they are", lines[^1]);
        Assert.Equal(File.ReadAllText(LogFile), output.ToString());
    }

    [Fact]
    public void AnEarlierRunsLogIsKeptOnceAndLaterWorldsAppend()
    {
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(LogFile, "from the last run\n");

        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        EngineConsole.Log("first world");
        // The second world uses the same folder in the same process and must append. If it moved
        // the file aside again, "first world" would replace the last run's text in
        // engine-prev.log.
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        EngineConsole.Log("second world");

        Assert.Equal(new[] { "first world", "second world" }, File.ReadAllLines(LogFile));
        Assert.Equal("from the last run\n", File.ReadAllText(temp[Path.Combine("data", "engine-prev.log")]));
    }

    [Fact]
    public void ALogOutgrowingItsCapWithinARunRollsOverToThePreviousFile()
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        // No writer, so the large volume of lines goes to the file alone.
        EngineConsole.Output = null;
        string filler = new('x', 1000);
        int lines = Gymnast.Engine.LogFile.MaxBytes * 3 / 2 / 1000;
        for (int i = 0; i < lines; i++) EngineConsole.Log(i + " " + filler);

        string previous = temp[Path.Combine("data", "engine-prev.log")];
        Assert.InRange(new FileInfo(LogFile).Length, 1, Gymnast.Engine.LogFile.MaxBytes);
        // The margin of 2000 leaves room for the line that crosses the cap.
        Assert.InRange(new FileInfo(previous).Length, 1, Gymnast.Engine.LogFile.MaxBytes + 2000);
        Assert.StartsWith("0 x", File.ReadLines(previous).First());
        Assert.StartsWith(lines - 1 + " x", File.ReadLines(LogFile).Last());
    }

    [Fact]
    public void AnUnwritableLogFileIsReportedOnceAndLoggingGoesOn()
    {
        // A file in the folder's place makes it impossible to create the log file beneath it.
        File.WriteAllText(temp["data"], "a file where the data folder should be");
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        var log = new LogCapture();
        var stderr = new StringWriter();
        var realError = Console.Error;
        // The report about the log file goes to the process-wide Console.Error rather than to
        // Output, so it is caught separately and put back in the finally block even if logging
        // throws.
        Console.SetError(stderr);
        try
        {
            EngineConsole.Warning("one");
            EngineConsole.Warning("two");
        }
        finally { Console.SetError(realError); }

        Assert.Equal(new[] { "one", "two" }, log.Lines.Select(l => l.Text));
        Assert.Equal("[Warning] one\n[Warning] two\n", output.ToString().ReplaceLineEndings("\n"));
        // Two warnings were written, but the failure may be reported only once.
        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("cannot be written"));
    }

    private sealed class CapturingHandler : ILogHandler
    {
        public readonly List<string> Seen = new();
        public bool Throw;

        public void LogFormat(LogLevel level, object? context, string format, params object?[] args)
        {
            if (Throw) throw new InvalidOperationException("handler broke");
            // "careful {x}" would make string.Format throw if it arrived as the format, so the
            // message has to come in as an argument.
            Seen.Add($"{level}: {string.Format(format, args)}");
            ConsoleLogHandler.Instance.LogFormat(level, context, format, args);
        }

        /// <summary>
        /// Exceptions are kept here and not passed on, unlike the lines in LogFormat.
        /// </summary>
        public void LogException(Exception exception, object? context) => Seen.Add("exception: " + exception.Message);
    }

    [Fact]
    public void AnInstalledHandlerSeesTheLinesAndCanPassThemOn()
    {
        World.Reset(new ManualClock(), new EngineOptions { DataFolder = temp["data"] });
        var handler = new CapturingHandler();
        EngineConsole.LogHandler = handler;
        var log = new LogCapture();

        EngineConsole.Warning("careful {x}");
        EngineConsole.Exception(new Exception("bad"));
        // From here the handler throws before it records anything, so the third line is missing
        // from Seen. The console must catch that and write the failure to the output instead of
        // letting it reach the caller.
        handler.Throw = true;
        EngineConsole.Error("lost by the handler");

        Assert.Equal(new[] { "Warning: careful {x}", "exception: bad" }, handler.Seen);
        Assert.Equal(3, log.Lines.Count); // the hook sees every line whatever the handler does
        Assert.Contains("[Warning] careful {x}", output.ToString());
        Assert.Contains("Log handler failed: handler broke", output.ToString());

        // A reset must also drop the installed handler, so that it does not carry over into the
        // next world.
        World.Reset(new ManualClock());
        Assert.Same(ConsoleLogHandler.Instance, EngineConsole.LogHandler);
    }
}
