using System.Collections;
using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>
/// Keeps the game database in step with the game server: logs the device's player in, downloads what changed on
/// the server, then (for the sync type Continuous) uploads the player's changed records about every 5 s. A failed
/// request puts the flow on hold; the hold ends when the network comes back or after a back-off of 30 s doubling up
/// to 5 min, with a new login. Never shows a dialog. With no server configured it sends nothing. Main thread only.
/// </summary>
public partial class ModelSyncService : ISyncService
{
    /// <summary>First wait of a hold before a new login; it doubles with every hold up to <see cref="MaxHoldSeconds"/>.</summary>
    public const float FirstHoldSeconds = 30f;
    public const float MaxHoldSeconds = 300f;

    private ConnectionHandler _connectionHandler = null!;
    private ICoroutineFactory _factory = null!;
    private readonly Promise _promise = new();
    private bool _dataSyncEnabled = true;
    private bool _loggedIn;
    private bool _uploading;
    private bool _uploadPending;
    private bool _networkCameBack;
    private bool _overwriteLocal;
    // Set only when the device becomes another existing player: that player's progress then replaces the device's.
    // A new player (a first start, or one the server lost) keeps the device's progress, which only rises.
    private bool _adoptRemoteProgress;
    private float _holdSeconds = FirstHoldSeconds;
    private bool _initialized;
    private bool _timedOut;
    private SyncLoopState _syncState = SyncLoopState.LoggingIn;
    private FlowDisconnectReason _flowDisconnectReason = FlowDisconnectReason.Undefined;

#pragma warning disable IDE1006
    [Inject] public ModelSyncStartSignal modelSyncStartSignal { get; set; } = null!;
    [Inject] public SyncStatesSignal syncStatesSignal { get; set; } = null!;
    [Inject] public SyncConfigsSignal syncConfigsSignal { get; set; } = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal { get; set; } = null!;
    [Inject] public ModelSyncCompletedSignal modelSyncCompletedSignal { get; set; } = null!;
    [Inject] public ConnectionDisconnectedSignal connectionDisconnectedSignal { get; set; } = null!;
    [Inject] public NetworkConnectionChangedSignal networkConnectionChangedSignal { get; set; } = null!;
    [Inject] public IGameDB _gameDB { get; set; } = null!;
    [Inject] public ServerTime _serverTime { get; set; } = null!;
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
#pragma warning restore IDE1006

    /// <summary>The flow chosen by <see cref="TryConnectToServer"/>.</summary>
    public SyncType syncType { get; private set; } = SyncType.OnDemand;

    /// <summary>Seconds the start-up waits for the first download.</summary>
    public float syncLoopLength { get; private set; } = 5f;

    public SyncLoopState SyncState => _syncState;
    public FlowDisconnectReason DisconnectReason => _flowDisconnectReason;

    /// <summary>The handler the service sends its requests through.</summary>
    public ConnectionHandler ConnectionHandler => _connectionHandler;

    private static string Tag { get; } = "ModelSync".Colored(Colors.teal).Bold();

    /// <summary>Makes the service's request handler; runs once after injection.</summary>
    [PostConstruct]
    public void Init() => Init(GameApplication.Registered ?? (ICoroutineFactory)CoroutineFactory.Instance);

    /// <summary>As <see cref="Init()"/>, with the routine host given.</summary>
    public void Init(ICoroutineFactory factory)
    {
        _factory = factory;
        _connectionHandler = new ConnectionHandler { Logger = logger };
        _connectionHandler.Init(_gameDB, factory);
        if (_serverTime is not null) _serverTime.syncService = this;
        networkConnectionChangedSignal?.AddListener(OnNetworkChanged);
        _initialized = true;
    }

    public bool IsTimeOut() => _timedOut;

    public IPromise TryConnectToServer()
    {
        if (!_initialized) return Resolved();
        if (World.Current.Scenes.Active.Name.Contains("Upload", StringComparison.Ordinal))
        {
            logger.Log(Tag, "Running in upload mode - skipping connection with the server...");
            return Resolved();
        }
        if (_connectionHandler.Url is null)
        {
            logger.Log(Tag, "No game server configured - playing offline");
            return Resolved();
        }
        syncType = SyncType.OnDemand;
        var section = GameApplication.GetConfiguration("connection");
        string type = ServerAddress.Read(section, "syncType", "Continuous");
        if (!section.IsNull && section.ContainsKey("syncLoopLength"))
            syncLoopLength = float.TryParse(section["syncLoopLength"].ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float length) ? length : syncLoopLength;
        if (ServerAddress.Read(section, "syncEnabled", "true").Equals("false", StringComparison.OrdinalIgnoreCase)) _dataSyncEnabled = false;
        if (Enum.TryParse<SyncType>(type, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed)) syncType = parsed;
        else logger.LogError(Tag, string.Format(CultureInfo.InvariantCulture,
            "Wrong configuraton in connection config file, the {0} key is not of the type SyncType \n Message received:{1}", "syncType", "'" + type + "' names no sync type"));
        if (syncType == SyncType.Off) return Resolved();
        _factory.StartCoroutine(() => WaitForState(SyncLoopState.Connected));
        _factory.StartCoroutine(syncType == SyncType.Continuous ? ContinuousLoop : () => OnDemandFlow(false));
        return _promise;
    }

    private IPromise Resolved()
    {
        _promise.Resolve();
        return _promise;
    }

    /// <summary>The start-up wait: ends on the state, or after <see cref="syncLoopLength"/> seconds, resolving the promise then.</summary>
    public IEnumerator WaitForState(SyncLoopState state)
    {
        logger.Log(Tag, "Waiting for state=" + state + " (current=" + _syncState + ")");
        int waited = 0;
        while (_syncState != state && waited < syncLoopLength)
        {
            yield return new WaitForSeconds(1f);
            waited++;
        }
        logger.Log(Tag, string.Format(CultureInfo.InvariantCulture, "ModelSyncService state: {0} Waited for state={1} {2} seconds.", _syncState, state, waited));
        if (_syncState == state) yield break;
        _timedOut = true;
        logger.Log(Tag, "ModelSync - Timing out...");
        // Only the first resolution counts: the start goes on once, and a later download resolves nothing again.
        if (!_promise.IsResolved)
        {
            _promise.Resolve();
            modelSyncCompletedSignal?.Dispatch();
        }
    }

    /// <summary>Waits up to the seconds while the flow stays in the state, checking once a second.</summary>
    public IEnumerator WaitWhileInState(float secs, SyncLoopState state)
    {
        float remaining = secs;
        while (remaining > 0)
        {
            float step = Math.Min(remaining, 1f);
            yield return new WaitForSeconds(step);
            remaining -= step;
            if (_syncState != state) yield break;
        }
    }

    private IEnumerator ContinuousLoop()
    {
        while (true)
        {
            var before = _syncState;
            switch (_syncState)
            {
                case SyncLoopState.LoggingIn:
                    yield return LoginStep();
                    break;
                case SyncLoopState.GettingSync:
                    yield return GetDataStep();
                    break;
                case SyncLoopState.Connected:
                    yield return WaitWhileInState(5f, SyncLoopState.Connected);
                    if (_syncState == SyncLoopState.Connected) yield return UploadStep();
                    continue;
                case SyncLoopState.DisconnectedOnHold:
                    yield return Hold();
                    continue;
            }
            // A step that left the state as it was (an answer it could not use) is not sent again at once.
            if (_syncState == before) yield return WaitWhileInState(1f, before);
        }
    }

    /// <summary>Waits on hold until the network comes back or the back-off ends, then starts again with a login.</summary>
    private IEnumerator Hold()
    {
        // The flag is not cleared here: the network may have come back while the failed request was still out.
        float waited = 0;
        while (_syncState == SyncLoopState.DisconnectedOnHold)
        {
            // An update demand holds for the rest of the run: the same client would only be refused again.
            bool resume = _flowDisconnectReason != FlowDisconnectReason.ClientUpdateStarted && (_networkCameBack || waited >= _holdSeconds);
            if (resume)
            {
                logger.Log(Tag, "ModelSync - resuming after hold (" + (_networkCameBack ? "network is back" : "waited " + waited.ToString("0", CultureInfo.InvariantCulture) + " s") + ")");
                _holdSeconds = Math.Min(_holdSeconds * 2, MaxHoldSeconds);
                _networkCameBack = false;
                _syncState = SyncLoopState.LoggingIn;
                modelSyncStartSignal?.Dispatch();
                yield break;
            }
            yield return new WaitForSeconds(1f);
            waited += 1f;
        }
    }

    /// <summary>Remembers whether the network came back since it was last lost, for the next hold to end on.</summary>
    private void OnNetworkChanged(bool connected) => _networkCameBack = connected;

    private IEnumerator OnDemandFlow(bool sync)
    {
        _timedOut = false;
        while (_syncState is not (SyncLoopState.Connected or SyncLoopState.DisconnectedOnHold) && !_timedOut)
        {
            var before = _syncState;
            if (_syncState == SyncLoopState.LoggingIn) yield return LoginStep();
            else if (_syncState == SyncLoopState.GettingSync) yield return GetDataStep();
            if (_syncState == before) yield break;
        }
        if (sync && _syncState == SyncLoopState.Connected) yield return UploadStep();
    }

    private IEnumerator LoginStep()
    {
        logger.Log(Tag, "TryLogin");
        TokenStore.Save("");
        if (OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0") == "0") _overwriteLocal = true;
        yield return _connectionHandler.SendRequest(RequestType.Login, HandleLoginResponse, "", null, "");
    }

    private IEnumerator GetDataStep()
    {
        logger.Log(Tag, "TryGetPlayerData");
        yield return _connectionHandler.SendRequest(RequestType.GetData, HandleGetdataResponse, "", null, "");
    }

    private IEnumerator ServerTimeStep()
    {
        yield return _connectionHandler.SendRequest(RequestType.GetServerTime, HandleServerTimeResponse, "", null, "");
    }

    /// <summary>Uploads the outdated rows; one upload at a time, so no row travels in two.</summary>
    private IEnumerator UploadStep()
    {
        if (_uploading)
        {
            logger.Log(Tag, "TrySyncData - an upload is already running; the next one follows it");
            _uploadPending = true;
            yield break;
        }
        _uploading = true;
        try
        {
            do
            {
                _uploadPending = false;
                var updates = _gameDB.GetOutdatedData();
                string body = BuildUploadBody(updates);
                logger.Log(Tag, "TrySyncData updates:\n" + body);
                yield return _connectionHandler.SendRequest(RequestType.SyncData, (result, text) => HandleSyncStateResponse(result, text, updates), body, null, "");
            }
            while (_uploadPending && _syncState == SyncLoopState.Connected);
        }
        finally
        {
            _uploading = false;
            _uploadPending = false;
        }
    }

    public void SyncData()
    {
        if (syncType != SyncType.OnDemand)
        {
            logger.LogWarning(Tag, "SyncData will only work when syncType is OnDemand, sync type is now " + syncType);
            return;
        }
        if (!_dataSyncEnabled)
        {
            logger.LogWarning(Tag, "DataSync is disabled, will not attempt to sync player state");
            return;
        }
        _timedOut = false;
        if (_syncState == SyncLoopState.Connected)
        {
            _factory.StartCoroutine(UploadStep);
            return;
        }
        if (_loggedIn)
        {
            logger.LogWarning(Tag, "Sync Data was called before sync state is ready, listen to the ModelSyncCompletedSignal to know when it is safe to sync data. Current Sync State:" + _syncState);
            return;
        }
        _syncState = SyncLoopState.LoggingIn;
        _factory.StartCoroutine(() => OnDemandFlow(true));
    }

    public void GetServerTime()
    {
        if (_initialized && _connectionHandler.Url is not null) _factory.StartCoroutine(ServerTimeStep);
    }

    public int GetMaxProgress()
        => int.TryParse(_gameDB.LoadSyncInfo("maxProgress"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public void ReportMaxProgress(int maxProgress)
    {
        if (maxProgress <= GetMaxProgress()) return;
        _gameDB.SaveSyncInfo("maxProgress", maxProgress.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Starts again as another server player: that player's records replace the device's.</summary>
    public void SwitchUserAndRestartFlow(string newPlayerId)
    {
        _syncState = SyncLoopState.LoggingIn;
        TokenStore.Save("");
        OVPlayerPrefs.SetValue(ConnectionHandler.PlayerIdKey, newPlayerId);
        _gameDB.SaveSyncInfo("lastStateUpdate", "2015-01-01T12:00:00Z");
        _gameDB.SaveSyncInfo("lastSharedUpdate", "2015-01-01T12:00:00Z");
        _overwriteLocal = true;
        _adoptRemoteProgress = true;
        _timedOut = false;
        modelSyncStartSignal?.Dispatch();
        _factory.StartCoroutine(() => OnDemandFlow(true));
    }

    public void RestartFlow(bool sync)
    {
        _syncState = SyncLoopState.GettingSync;
        modelSyncStartSignal?.Dispatch();
        _factory.StartCoroutine(() => OnDemandFlow(sync));
    }

    public void RestartFlowAfterUserSwitch() => RestartAtLogin();

    public void RestartFlowAfterBackground() => RestartAtLogin();

    public void ResumeConnectionAfterHold() => RestartAtLogin();

    private void RestartAtLogin()
    {
        _syncState = SyncLoopState.LoggingIn;
        modelSyncStartSignal?.Dispatch();
    }

    /// <summary>Uploading configuration rows is a tool of the editor's upload scene; a game build never sends them.</summary>
    public IEnumerator UploadConfig(IConfigData record)
    {
        logger.LogError(Tag, "UploadConfig works only in the editor's configuration upload scene; " + record.GetTableName() + " not sent");
        yield break;
    }
}
