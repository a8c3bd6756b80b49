using System.Diagnostics;
using System.Text;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core.Logging;

public sealed class ServerLoggerProviderTests : IDisposable
{
    private readonly List<IDisposable> _servers = new();

    public void Dispose()
    {
        foreach (var s in _servers) s.Dispose();
    }

    private LogServer Server(bool reading = true)
    {
        var server = new LogServer(reading);
        _servers.Add(server);
        return server;
    }

    /// <summary>A sink aimed at the port through the saved settings, created after its fields are set.</summary>
    private static ServerLoggerProvider Sink(int port, bool passthrough = true, Action<ServerLoggerProvider>? setUp = null, string ip = "127.0.0.1")
    {
        DeviceSettings.Store.SetString(ServerLoggerProvider.IP_KEY, ip);
        DeviceSettings.Store.SetInt(ServerLoggerProvider.PORT_KEY, port);
        var obj = new SceneObject("log server sink");
        obj.SetActive(false);
        var sink = obj.AddComponent<ServerLoggerProvider>();
        sink.passthrough = passthrough;
        setUp?.Invoke(sink);
        obj.SetActive(true);
        return sink;
    }

    /// <summary>Steps frames without moving game time until the condition holds; false after five seconds.</summary>
    private static bool Until(CoreWorld w, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(5)) return false;
            Thread.Sleep(5);
            w.Step(0);
        }
        return true;
    }

    [Fact]
    public void RegistersEachModuleThenSendsOneCrLfLinePerLogCallAndKeepsTheConsole()
    {
        var w = new CoreWorld();
        LoggerModules.Register();
        var modules = CoreLogger.Modules.ToList();
        w.Steps(50, 0.25);
        var server = Server();
        var sink = Sink(server.Port);
        CoreLogger.LogWarning("Tasks", "slow");
        CoreLogger.LogError(LoggerModules.Tasks, "failed");
        Assert.True(Until(w, () => server.Lines.Any(l => l.EndsWith(":failed")) && w.Logged("provider set")), server.Text);

        var lines = server.Lines;
        Assert.Equal(modules.Select(m => $"+node|{m}|OrvaneLog"), lines.Take(modules.Count));
        Assert.Equal("Default", modules[0]);
        Assert.Equal("+log|OrvaneLog|ServerLoggerProvider|debug|12.5:provider set", lines[modules.Count]);
        Assert.Equal(1, lines.Count(l => l == "+log|OrvaneLog|Tasks|warning|12.5:slow"));
        Assert.Equal(1, lines.Count(l => l == "+log|OrvaneLog|Tasks|error|12.5:failed"));
        Assert.Contains("+log|OrvaneLog|ServerLoggerProvider|info|12.5:server is in 127.0.0.1:" + server.Port, lines);
        // Every line break on the wire is a CR LF that ends a line.
        Assert.EndsWith("\r\n", server.Text);
        Assert.DoesNotContain('\n', server.Text.Replace("\r\n", ""));
        Assert.DoesNotContain('\r', server.Text.Replace("\r\n", ""));

        Assert.True(sink.IsConnected);
        Assert.Contains(w.Lines, l => l.Level == LogLevel.Warning && l.Text == "12.5:Warning:                  Tasks:slow");
        Assert.Contains(w.Lines, l => l.Level == LogLevel.Error && l.Text.EndsWith("Tasks:failed"));
    }

    [Theory]
    [InlineData("Tasks", "plain", "+log|OrvaneLog|Tasks|warning|1:plain\r\n")]
    [InlineData("a|b", "x|y", "+log|OrvaneLog|a\\|b|warning|1:x\\|y\r\n")]
    [InlineData("Tasks", "two\r\nlines\n", "+log|OrvaneLog|Tasks|warning|1:two\\r\\nlines\\n\r\n")]
    [InlineData("Tasks", "back\\slash", "+log|OrvaneLog|Tasks|warning|1:back\\\\slash\r\n")]
    [InlineData("Tâches", "ça", "+log|OrvaneLog|T?ches|warning|1:?a\r\n")]
    public void FieldsCannotBreakTheLineOrItsSeparators(string module, string message, string expected)
        => Assert.Equal(expected, Encoding.ASCII.GetString(LogServerLines.Log(module, "warning", "1", message)));

    public static TheoryData<string?, int?, bool, string> Addresses => new()
    {
        // saved address, saved port, a "serverLogger" configuration, the address used
        { null, null, false, "127.0.0.1:28777" },
        { null, null, true, "10.0.0.9:4000" },
        { "10.1.1.1", 5000, true, "10.1.1.1:5000" },
        { "", 5000, true, "10.0.0.9:4000" },
        { "10.1.1.1", 0, true, "10.0.0.9:4000" },
        { "10.1.1.1", null, true, "10.0.0.9:4000" },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void SavedSettingsWinOverTheConfigurationWhichWinsOverTheDefault(string? ip, int? port, bool configured, string expected)
    {
        new CoreWorld();
        if (ip is not null) DeviceSettings.Store.SetString(ServerLoggerProvider.IP_KEY, ip);
        if (port is not null) DeviceSettings.Store.SetInt(ServerLoggerProvider.PORT_KEY, port.Value);
        // A framework folder of the test's own, so the shipped configuration is out of sight.
        string folder = GameApplication.FrameworkFolder;
        GameApplication.FrameworkFolder = "ServerLoggerTestFramework";
        try
        {
            // Registered either way, so that a configuration an earlier case registered is gone.
            Resources.Register<TextAsset>("ServerLoggerTestFramework/Config/serverLogger",
                () => configured ? new TextAsset("serverLogger", "{\"ip\":\"10.0.0.9\",\"port\":4000}") : null!);
            var obj = new SceneObject("inactive sink");
            obj.SetActive(false);
            var sink = obj.AddComponent<ServerLoggerProvider>();
            Assert.Equal(expected, sink.GetServerAddress().ToString());
        }
        finally
        {
            GameApplication.FrameworkFolder = folder;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedConnectionIsReportedAndLinesGoOnlyWherePassThroughSays(bool passthrough)
    {
        var w = new CoreWorld();
        var sink = Sink(LogServer.DeadPort(), passthrough);
        CoreLogger.LogWarning("Tasks", "before");
        Assert.True(Until(w, () => w.Logged("failed to connect to socket: ")));
        CoreLogger.LogWarning("Tasks", "after");

        Assert.False(sink.IsConnected);
        var report = Assert.Single(w.Lines, l => l.Text.Contains("failed to connect to socket: "));
        Assert.Equal(passthrough ? LogLevel.Warning : LogLevel.Log, report.Level);
        Assert.Equal(passthrough, w.Logged("Tasks:before"));
        Assert.Equal(passthrough, w.Logged("Tasks:after"));
    }

    [Theory]
    [InlineData("log.example", 28777, "not a numeric IPv4 address")]
    [InlineData("127.0.0.1", 70000, "the port is out of range")]
    public void AnUnusableAddressLeavesTheSinkWithoutAConnection(string ip, int port, string problem)
    {
        var w = new CoreWorld();
        var sink = Sink(port, ip: ip);
        CoreLogger.LogWarning("Tasks", "still shown");
        Assert.False(sink.IsConnected);
        Assert.True(w.Logged($"server address {ip}:{port} cannot be used: {problem}"));
        Assert.True(w.Logged("Tasks:still shown"));
    }

    [Theory]
    [InlineData("\"28x\"")]
    [InlineData("1e12")]
    public void AConfiguredPortThatIsNotANumberLeavesTheSinkWithoutAConnection(string port)
    {
        var w = new CoreWorld();
        string folder = GameApplication.FrameworkFolder;
        GameApplication.FrameworkFolder = "ServerLoggerTestFramework";
        try
        {
            Resources.Register<TextAsset>("ServerLoggerTestFramework/Config/serverLogger",
                () => new TextAsset("serverLogger", "{\"ip\":\"127.0.0.1\",\"port\":" + port + "}"));
            var sink = new SceneObject("log server sink").AddComponent<ServerLoggerProvider>();

            Assert.False(sink.IsConnected);
            Assert.True(w.Logged("is not a number"), string.Join("\n", w.Lines));
            Assert.True(w.Logged("cannot be used: the port is out of range"));
        }
        finally
        {
            GameApplication.FrameworkFolder = folder;
        }
    }

    [Fact]
    public void AServerThatDoesNotReadNeverHoldsUpTheLoggingCallAndDropsAreCounted()
    {
        var w = new CoreWorld();
        var server = Server(reading: false);
        var sink = Sink(server.Port, passthrough: false, s =>
        {
            s.QueueCapacity = 64;
            s.sendTimeout = 30_000;
        });
        Assert.True(Until(w, () => sink.IsConnected));
        string text = new('x', 4096);
        var slowest = TimeSpan.Zero;
        var call = new Stopwatch();
        // Far more than the socket buffers and the queue hold, so the sending thread stalls and lines are dropped.
        for (int i = 0; i < 20_000 && sink.DroppedLines == 0; i++)
        {
            call.Restart();
            CoreLogger.LogWarning("Tasks", text);
            call.Stop();
            if (call.Elapsed > slowest) slowest = call.Elapsed;
        }
        for (int i = 0; i < 100; i++) CoreLogger.LogWarning("Tasks", text);

        Assert.True(sink.DroppedLines > 0);
        // A send that waited for the server would take the whole 30 s time-out.
        Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"slowest call {slowest.TotalMilliseconds} ms");

        server.StartReading();
        Assert.True(Until(w, () =>
        {
            CoreLogger.LogWarning("Tasks", "again");
            return server.Text.Contains(" log lines dropped: the log server did not keep up\r\n");
        }));
    }

    [Fact]
    public void QuittingSendsWhatIsQueuedThenClosesAndLaterLinesOnlyReachTheConsole()
    {
        var w = new CoreWorld();
        var server = Server();
        var sink = Sink(server.Port);
        Assert.True(Until(w, () => sink.IsConnected));
        CoreLogger.LogWarning("Tasks", "last words");
        Application.NotifyQuit();
        CoreLogger.LogWarning("Tasks", "after quit");

        Assert.True(Until(w, () => server.ClosedByPeer));
        Assert.False(sink.IsConnected);
        Assert.Contains(server.Lines, l => l.EndsWith(":last words"));
        Assert.DoesNotContain(server.Lines, l => l.Contains("after quit"));
        Assert.True(w.Logged("Tasks:after quit"));
        Assert.False(w.Logged("socket.Send fail"));
    }
}
