using System.Net;
using System.Net.Sockets;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// A logger provider that also sends every line to a log server over TCP. Created, it becomes the logger's provider
/// and connects; each line still goes to the provider it replaced when <see cref="passthrough"/> is set, so the
/// console keeps working. The connection is made and written by a background thread: a slow or dead server costs
/// the logging caller one queued line, never a wait, and lines beyond the queue are dropped and counted.
/// </summary>
public sealed class ServerLoggerProvider : Behaviour, CoreLogger.ILoggerProvider
{
    /// <summary>Settings key of the saved log-server address (a numeric IP address).</summary>
    public const string IP_KEY = "ServerLoggerProvider_IP_KEY";

    /// <summary>Settings key of the saved log-server port.</summary>
    public const string PORT_KEY = "ServerLoggerProvider_PORT_KEY";

    private const string LogModule = "ServerLoggerProvider";
    private const string ConfigurationId = "serverLogger";

    private static readonly Action<string, string> Nothing = static (_, _) => { };

    private CoreLogger.ILoggerProvider? _oldProvider;
    private Action<string, string> _oldLogTrace = Nothing;
    private Action<string, string> _oldLogInfo = Nothing;
    private Action<string, string> _oldLogDebug = Nothing;
    private Action<string, string> _oldLogNotice = Nothing;
    private Action<string, string> _oldLogWarning = Nothing;
    private Action<string, string> _oldLogError = Nothing;
    private Action<string, string> _oldLogCritical = Nothing;
    private volatile LogServerConnection? _connection;
    private MainThreadQueue? _mainThread;

    /// <summary>The server used when neither the settings nor the configuration name one.</summary>
    public Util.Net.ServerAddress defaultServer = new() { ip = "127.0.0.1", port = 28777 };

    /// <summary>Whether lines also go to the provider that was replaced.</summary>
    public bool passthrough = true;

    /// <summary>Milliseconds a send may stall before the connection counts as failed; also the most that quitting waits for queued lines.</summary>
    public int sendTimeout = 1000;

    /// <summary>Lines that may wait for the server; further lines are dropped and counted.</summary>
    internal int QueueCapacity { get; set; } = 4096;

    /// <summary>The provider this one replaced.</summary>
    public CoreLogger.ILoggerProvider? PreviousProvider => _oldProvider;

    public Action<string, string> LogTrace => Sink("trace", _oldLogTrace);
    public Action<string, string> LogInfo => Sink("info", _oldLogInfo);
    public Action<string, string> LogDebug => Sink("debug", _oldLogDebug);
    public Action<string, string> LogNotice => Sink("notice", _oldLogNotice);
    public Action<string, string> LogWarning => Sink("warning", _oldLogWarning);
    public Action<string, string> LogError => Sink("error", _oldLogError);
    public Action<string, string> LogCritical => Sink("critical", _oldLogCritical);

    /// <summary>True while connected to the log server.</summary>
    public bool IsConnected => _connection?.IsConnected ?? false;

    /// <summary>Lines the current connection dropped because the server did not keep up.</summary>
    public long DroppedLines => _connection?.DroppedLines ?? 0;

    /// <summary>True when the settings hold both keys, with an address that is not empty and a port that is not 0.</summary>
    public bool HasSavedServerAddress
    {
        get
        {
            var store = DeviceSettings.Store;
            return store.HasKey(IP_KEY) && store.HasKey(PORT_KEY)
                && store.GetString(IP_KEY, "").Length > 0 && store.GetInt(PORT_KEY, 0) != 0;
        }
    }

    /// <summary>The saved address, else the "serverLogger" configuration's, else <see cref="defaultServer"/>.</summary>
    public Util.Net.ServerAddress GetServerAddress()
    {
        var store = DeviceSettings.Store;
        if (HasSavedServerAddress) return new Util.Net.ServerAddress { ip = store.GetString(IP_KEY, ""), port = store.GetInt(PORT_KEY, 0) };
        var config = GameApplication.GetConfiguration(ConfigurationId);
        if (config.IsNull) return defaultServer;
        return new Util.Net.ServerAddress
        {
            ip = config.ContainsKey("ip") ? config["ip"].ToString() : defaultServer.ip,
            port = config.ContainsKey("port") ? Port(config["port"]) : defaultServer.port,
        };
    }

    /// <summary>The configured port; 0, which no connection uses, when it is not a whole number in range.</summary>
    private static int Port(Gymnast.Data.DataElement port)
    {
        try { return (int)port; }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            CoreLogger.LogWarning(LogModule, $"the configured log server port {port} is not a number");
            return 0;
        }
    }

    /// <summary>Saves the address in the settings; the next <see cref="Connect"/> uses it.</summary>
    public void SetServerAddress(string ip, int port)
    {
        DeviceSettings.Store.SetString(IP_KEY, ip);
        DeviceSettings.Store.SetInt(PORT_KEY, port);
    }

    /// <summary>Drops any connection and starts a new one to <see cref="GetServerAddress"/>; returns at once. Main thread.</summary>
    public void Connect()
    {
        _mainThread = World.Current.MainThread;
        if (_connection is { } old)
        {
            _connection = null;
            old.Close(TimeSpan.Zero);
        }
        CoreLogger.LogDebug(LogModule, "creating socket...");
        var address = GetServerAddress();
        if (!TryEndpoint(address, out var endpoint, out string problem))
        {
            CoreLogger.LogWarning(LogModule, $"server address {address} cannot be used: {problem} - reverting to previous logger");
            return;
        }
        LogServerConnection connection;
        try
        {
            connection = new LogServerConnection(endpoint, sendTimeout, QueueCapacity, Greeting(), OnReport);
        }
        catch (SocketException e)
        {
            CoreLogger.LogWarning(LogModule, $"failed to create socket: {e.Message}, stack: {e.StackTrace} - reverting to previous logger");
            return;
        }
        _connection = connection;
        CoreLogger.LogInfo(LogModule, "socket created");
        CoreLogger.LogInfo(LogModule, $"server is in {endpoint}");
    }

    protected override void Awake()
    {
        SceneObject.KeepAcrossLoads();
        var old = CoreLogger.Provider;
        _oldProvider = old;
        _oldLogTrace = old.LogTrace;
        _oldLogInfo = old.LogInfo;
        _oldLogDebug = old.LogDebug;
        _oldLogNotice = old.LogNotice;
        _oldLogWarning = old.LogWarning;
        _oldLogError = old.LogError;
        _oldLogCritical = old.LogCritical;
        CoreLogger.Provider = this;
        Connect();
    }

    protected override void OnApplicationQuit() => Disconnect(TimeSpan.FromMilliseconds(Math.Max(0, sendTimeout)));

    protected override void OnDestroy() => Disconnect(TimeSpan.Zero);

    private void Disconnect(TimeSpan flush)
    {
        var connection = _connection;
        _connection = null;
        connection?.Close(flush);
    }

    /// <summary>A sink bound to the pass-through setting of the moment it is made.</summary>
    private Action<string, string> Sink(string severity, Action<string, string> previous)
    {
        bool pass = passthrough;
        return (module, message) =>
        {
            if (_connection is { IsOpen: true } connection)
                connection.Offer(LogServerLines.Log(module, severity, EngineLoggerProvider.FormatTime(), message), DropNotice);
            if (pass) previous(module, message);
        };
    }

    private static byte[] DropNotice(long count)
        => LogServerLines.Log(LogModule, "warning", EngineLoggerProvider.FormatTime(), $"{count} log lines dropped: the log server did not keep up");

    /// <summary>What goes out first on a new connection: one registration per module known now, then "provider set".</summary>
    private List<(byte[] Line, string? Label)> Greeting()
    {
        var lines = CoreLogger.Modules.Select(m => (LogServerLines.Registration(m), (string?)m)).ToList();
        lines.Add((LogServerLines.Log(LogModule, "debug", EngineLoggerProvider.FormatTime(), "provider set"), null));
        return lines;
    }

    /// <summary>Hands a report of the connection's thread to the main loop, where the logger and the console are used.</summary>
    private void OnReport(LogServerConnection source, LogServerConnection.Report what, string text)
        => _mainThread?.Post(() =>
        {
            if (!ReferenceEquals(source, _connection) && what != LogServerConnection.Report.GreetingShort) return;
            switch (what)
            {
                case LogServerConnection.Report.Connected:
                    if (passthrough) _oldLogDebug(LogModule, "provider set");
                    break;
                case LogServerConnection.Report.ConnectFailed:
                    _connection = null;
                    CoreLogger.LogWarning(LogModule, "failed to connect to socket: " + text);
                    // Without pass-through the warning above reaches no one; the console must still say why nothing arrives.
                    if (!passthrough) EngineConsole.Log($"{LogModule}: failed to connect to socket: {text}");
                    break;
                case LogServerConnection.Report.SendFailed:
                    _connection = null;
                    EngineConsole.Log($"{LogModule}: socket.Send fail {(passthrough ? 1 : 2)} {text}");
                    break;
                case LogServerConnection.Report.GreetingShort:
                    _oldLogWarning(LogModule, "failed to send registraion of module " + text);
                    break;
            }
        });

    private static bool TryEndpoint(Util.Net.ServerAddress address, out IPEndPoint endpoint, out string problem)
    {
        endpoint = null!;
        if (!IPAddress.TryParse(address.ip, out var ip) || ip.AddressFamily != AddressFamily.InterNetwork)
        {
            problem = "not a numeric IPv4 address";
            return false;
        }
        if (address.port is < IPEndPoint.MinPort + 1 or > IPEndPoint.MaxPort)
        {
            problem = "the port is out of range";
            return false;
        }
        endpoint = new IPEndPoint(ip, address.port);
        problem = "";
        return true;
    }
}
