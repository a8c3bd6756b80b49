/*
 * Checks which log lines get through, under which module name, and by which severity route. Most
 * tests call Fresh, which builds a world and installs a Recorder as the provider, then compare the
 * recorded lines exactly. The console test keeps the standard provider and reads the world's own
 * lines instead. Modules are numbered, with 0 as the default module that unknown names and numbers
 * fall back to, and each has a threshold a line's severity must reach.
 */
using Gymnast.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Core.Logging;

public class CoreLoggerTests
{
    /// <summary>
    /// Each property hands out a writer that puts its own word before the module and text, so a
    /// recorded line shows which route was taken.
    /// </summary>
    private sealed class Recorder : CoreLogger.ILoggerProvider
    {
        public readonly List<string> Lines = new();
        private Action<string, string> Sink(string word) => (m, t) => Lines.Add($"{word} {m} {t}");
        public Action<string, string> LogTrace => Sink("trace");
        public Action<string, string> LogInfo => Sink("info");
        public Action<string, string> LogDebug => Sink("debug");
        public Action<string, string> LogNotice => Sink("notice");
        public Action<string, string> LogWarning => Sink("warning");
        public Action<string, string> LogError => Sink("error");
        public Action<string, string> LogCritical => Sink("critical");
    }

    /// <summary>
    /// The provider goes in last, after CoreWorld has reset the core state and set the global
    /// switch.
    /// </summary>
    private static Recorder Fresh(bool enabled)
    {
        new CoreWorld(loggerEnabled: enabled);
        var r = new Recorder();
        CoreLogger.Provider = r;
        return r;
    }

    /// <summary>
    /// A severity equal to the threshold passes: error is 600 and gets through at 600, while debug
    /// is 300 and stops at 301. With the logger off, debug and info are dropped even at 0, yet
    /// notice passes, and trace passes even at 900.
    /// </summary>
    public static TheoryData<bool, int, string, bool> Filters => new()
    {
        // logger enabled, threshold of "Tasks", severity word, reaches the provider
        { false, 0, "debug", false },
        { false, 0, "info", false },
        { false, 0, "notice", true },
        { false, 900, "trace", true },
        { true, 0, "debug", true },
        { true, 600, "warning", false },
        { true, 600, "error", true },
        { true, 700, "critical", true },
        { true, 301, "debug", false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void LinesPassByModuleThresholdAndTheGlobalSwitch(bool enabled, int threshold, string word, bool passes)
    {
        var r = Fresh(enabled);
        int tasks = CoreLogger.RegisterModule("Tasks");
        CoreLogger.SetThreshold("Tasks", threshold);
        // Drops anything the setup itself may have logged.
        r.Lines.Clear();
        Action<int, string> log = word switch
        {
            "trace" => CoreLogger.LogTrace, "info" => CoreLogger.LogInfo, "debug" => CoreLogger.LogDebug,
            "notice" => CoreLogger.LogNotice, "warning" => CoreLogger.LogWarning, "error" => CoreLogger.LogError,
            _ => CoreLogger.LogCritical,
        };
        log(tasks, "x");
        Assert.Equal(passes ? new[] { $"{word} Tasks x" } : Array.Empty<string>(), r.Lines.ToArray());
    }

    [Fact]
    public void AnUnregisteredNameUsesTheDefaultModuleAndKeepsItsName()
    {
        var r = Fresh(false);
        CoreLogger.LogWarning("Nowhere", "w");
        // With no module given this sets the default, which also governs unregistered names, so
        // the next warning is dropped.
        CoreLogger.SetThreshold(600);
        CoreLogger.LogWarning("Nowhere", "dropped");
        Assert.Equal(new[] { "warning Nowhere w" }, r.Lines);
    }

    [Fact]
    public void AResetLoggerRegistersTheFrameworkModulesAgainOnTheirNextUse()
    {
        Fresh(false);
        LoggerModules.Register();
        // A reset leaves only the default module; numbers kept from before would name modules that no longer exist.
        CoreLogger.Reset();
        var r = new Recorder();
        CoreLogger.Provider = r;
        // The module name in the expected line proves that it was registered again by this use.
        new EngineAssetManager(CoreWorld.Host<TestHost>()).GetResource<object>("nothing/here");
        Assert.Equal(new[] { "warning EngineResourceManager resource nothing/here not found in framework paths!" }, r.Lines);
    }

    /// <summary>
    /// A numeric severity is routed by range, not to the method of the same name: 100 goes to debug
    /// and 700 to error.
    /// </summary>
    [Theory]
    [InlineData(450, "debug")]
    [InlineData(550, "warning")]
    [InlineData(700, "error")]
    [InlineData(100, "debug")]
    public void LogRoutesBySeverityBand(int severity, string word)
    {
        var r = Fresh(true);
        CoreLogger.Log(severity, "M", "x");
        Assert.Equal(new[] { $"{word} M x" }, r.Lines);
    }

    [Fact]
    public void ModulesRegisterOnceTakeTheDefaultThresholdAndStopAtOneHundred()
    {
        Fresh(false);
        int a = CoreLogger.RegisterModule("A");
        // A repeated name returns the existing number and ignores the new threshold, so A stays at
        // 0.
        Assert.Equal(a, CoreLogger.RegisterModule("A", 500));
        Assert.Equal(0, CoreLogger.GetThreshold("A"));
        Assert.Equal(500, CoreLogger.GetThreshold(CoreLogger.RegisterModule("B", 500)));
        CoreLogger.SetThreshold(400);
        Assert.Equal(400, CoreLogger.GetThreshold(CoreLogger.RegisterModule("C")));
        // Starts from the current count because the default module and any earlier registrations
        // already take up places.
        for (int i = CoreLogger.Modules.Count(); i < CoreLogger.MaxModules; i++) CoreLogger.RegisterModule("m" + i);
        // A full table answers 0, the default module's number, instead of throwing.
        Assert.Equal(0, CoreLogger.RegisterModule("one too many"));
        Assert.Equal(CoreLogger.MaxModules, CoreLogger.Modules.Count());
        Assert.Equal("Default", CoreLogger.Modules.First());
    }

    [Fact]
    public void SeverityWordsAreExactAndAnythingElseIsTrace()
    {
        Assert.Equal(600, CoreLogger.Severity.ParseSeverity("Error"));
        // Matching is case-sensitive, so "error" falls back to 100, the trace level.
        Assert.Equal(100, CoreLogger.Severity.ParseSeverity("error"));
        Assert.Equal("<b><i>x</i></b>", "x".Italics().Bold());
        Assert.Equal("<color=red>x</color>", "x".Colored(Colors.red));
    }

    [Fact]
    public void TheConsoleLineCarriesTimeSeverityModuleAndMessage()
    {
        var w = new CoreWorld(loggerEnabled: false);
        // 50 steps of 0.25 seconds give the 12.5 in the expected line; the world's first frame
        // added no time.
        w.Steps(50, 0.25);
        CoreLogger.LogWarning("Tasks", "late");
        Assert.Equal((Gymnast.Engine.LogLevel.Warning, "12.5:Warning:                  Tasks:late"), w.Lines[^1]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(CoreLogger.MaxModules)]
    public void ANumberNeverRegisteredLogsUnderTheDefaultModule(int number)
    {
        var r = Fresh(enabled: true);
        CoreLogger.RegisterModule("Tasks");
        // Must have no effect: had 900 landed on the default module, both lines below would have
        // been dropped.
        CoreLogger.SetThreshold(number, 900);
        r.Lines.Clear();

        CoreLogger.LogError(number, "x");
        CoreLogger.Log(CoreLogger.Severity.Warning, number, "y");

        Assert.Equal(new[] { "error Default x", "warning Default y" }, r.Lines);
        Assert.Equal(CoreLogger.GetThreshold(0), CoreLogger.GetThreshold(number));
    }
}
