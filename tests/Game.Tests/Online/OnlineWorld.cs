using System.Net;
using System.Net.Sockets;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

/// <summary>
/// A game world on a hand-driven clock over a player's data folder, with the local game server running in-process
/// on a free loopback port and configured as the game's server (or a closed port, for a server that is down). The
/// server serves its admin and control routes unless told otherwise.
/// </summary>
internal sealed class OnlineWorld : IDisposable
{
    public const double Frame = 1.0 / 30;

    public readonly DataWorld Data;
    public ManualClock Clock { get; private set; } = new();
    public GameServerHost Server { get; }
    public string ServerUrl { get; private set; }
    private string? _connection;
    private readonly List<GameDB> _dbs = new();

    public OnlineWorld(bool serverUp = true, string? connection = null, string? minClientVersion = null, string country = "GB", bool forTests = true)
    {
        Data = new DataWorld(Clock);
        var options = new ServerOptions { Port = 0, Database = Path.Combine(Data.Root, "server.db"), MinClientVersion = minClientVersion, Country = country, ForTests = forTests };
        Server = GameServerHost.StartAsync(options).GetAwaiter().GetResult();
        ServerUrl = serverUp ? Server.BaseUrl : ClosedPortUrl();
        _connection = connection;
        Boot();
    }

    /// <summary>An address on loopback where nothing listens.</summary>
    public static string ClosedPortUrl()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public ServerContext ServerSide => Server.Context;

    /// <summary>Every request the server has received so far.</summary>
    public IReadOnlyList<SeenRequest> Requests => Server.Context.Requests;

    public CoroutineFactory Factory => CoroutineFactory.Instance;

    /// <summary>Points the game at another address, or (null) leaves the address to the configuration.</summary>
    public void UseServer(string? url)
    {
        ServerUrl = url ?? "";
        ConnectionOverride.Server = url;
    }

    /// <summary>Replaces the "connection" configuration; the server then comes from it alone.</summary>
    public void Configure(string connection)
    {
        _connection = connection;
        UseServer(null);
        Resources.Register(FrameworkResources.Folders()[0] + "/Config/connection", () => new TextAsset("connection", connection));
    }

    /// <summary>A new process over the same data folder and server: fresh statics, clock and world.</summary>
    public void Restart(string? connection = null)
    {
        foreach (var db in _dbs) db.Terminate();
        _dbs.Clear();
        Clock = new ManualClock();
        Data.Reset(Clock);
        if (connection is not null) _connection = connection;
        Boot();
    }

    private void Boot()
    {
        CoreState.Reset();
        ConnectionOverride.Server = ServerUrl.Length > 0 || _connection is null ? ServerUrl : null;
        if (_connection is not null)
            Resources.Register(FrameworkResources.Folders()[0] + "/Config/connection", () => new TextAsset("connection", _connection));
        World.Current.Step();
    }

    public GameDB OpenDb()
    {
        var db = Data.Open();
        _dbs.Add(db);
        return db;
    }

    /// <summary>Model sync as the application context makes it, over the database.</summary>
    public (ModelSyncService Sync, InjectionBinder Binder) MakeSync(IGameDB db)
    {
        var binder = ModelHost.Binder(db);
        binder.Bind<ModelSyncStartSignal>().ToSingleton();
        binder.Bind<ModelSyncCompletedSignal>().ToSingleton();
        binder.Bind<ConnectionDisconnectedSignal>().ToSingleton();
        binder.Bind<NetworkConnectionChangedSignal>().ToSingleton();
        binder.Bind<GamePausedSignal>().ToSingleton();
        binder.Bind<GameQuitSignal>().ToSingleton();
        binder.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        binder.Bind<ServerTime>().ToSingleton();
        return (binder.Make<ModelSyncService>(), binder);
    }

    /// <summary>
    /// Runs frames of 1/30 s of game time until the condition holds or the game time runs out; a frame with a
    /// transfer under way waits briefly for its answer, as a frame in a window would.
    /// </summary>
    public bool StepUntil(Func<bool> done, double gameSeconds = 60)
    {
        var realLimit = DateTime.UtcNow.AddSeconds(30);
        for (double t = 0; t < gameSeconds && DateTime.UtcNow < realLimit; t += Frame)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Runs the game time, frame by frame.</summary>
    public void StepFor(double gameSeconds) => StepUntil(static () => false, gameSeconds);

    public void Step()
    {
        Clock.Advance(Frame);
        World.Current.Step();
        var until = DateTime.UtcNow.AddMilliseconds(50);
        while (HttpRequest.InFlight > 0 && World.Current.MainThread.Count == 0 && DateTime.UtcNow < until) Thread.Sleep(1);
    }

    /// <summary>Sends one request through the handler and runs frames until its callback has run.</summary>
    public (RequestResult Result, string Text, double GameSeconds) Send(ConnectionHandler handler, RequestType type, string data = "", SocialConnectData? social = null, string table = "")
    {
        (RequestResult, string)? answer = null;
        double start = Time.NowAsDouble;
        Factory.StartCoroutine(() => handler.SendRequest(type, (r, t) => answer = (r, t), data, social, table));
        Assert.True(StepUntil(() => answer is not null), "the request never called back");
        return (answer!.Value.Item1, answer.Value.Item2, Time.NowAsDouble - start);
    }

    public string Log => Data.Log;

    public bool Logged(string fragment) => Data.Logged(fragment);

    public void Dispose()
    {
        foreach (var db in _dbs) db.Terminate();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        ConnectionOverride.Reset();
        NetworkCheck.ResetStatics();
        Data.Dispose();
    }
}
