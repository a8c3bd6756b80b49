/*
 * Connects a social account to the server's player in three stages: ConnectToNetwork settles which
 * user id to use, a coroutine skips or sends the request, and the response handler decides what
 * the returned player id means. Init has to run first, since it creates the connection handler and
 * reads the overrides that the other methods rely on. The completed signal is sent when the
 * account was already linked or the answer keeps the current player, but not after a failure or a
 * switch to another player.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>
/// Links a social or platform account to the player on the game server. An account already linked with the same id
/// sends nothing; otherwise the connect request goes out once model sync is connected, and the server's answer
/// either confirms the player (the account id is stored) or names the player who owns the account, to whom the
/// device then switches. Main thread only; each connection runs as its own routine.
/// </summary>
public partial class SocialSync : ISocialSync
{
    /// <summary>
    /// Serves both as the default when no override is configured and as the marker compared
    /// against, so an override can't itself be this value.
    /// </summary>
    private const string NoOverride = "0";
    private static readonly string Tag = "SocialSync";

    /// <summary>
    /// Seeded from the stored social state in Init and overwritten when a connection starts, before
    /// the server has answered, so an entry may be an id that was not confirmed.
    /// </summary>
    private readonly Dictionary<SocialNetwork, string> _userIds = new();
    private readonly Dictionary<SocialNetwork, string> _overrides = new();
    private ConnectionHandler _connectionHandler = null!;
    private ICoroutineFactory _factory = null!;
    /// <summary>
    /// Empty until an answer with a player id arrives. It also takes the value "0", and a failed or
    /// unreadable answer leaves it unchanged.
    /// </summary>
    private string _lastPlayerId = "";

#pragma warning disable IDE1006
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
    [Inject] public IGameDB gameDB { get; set; } = null!;
    [Inject] public ModelSyncService modelSyncService { get; set; } = null!;
    [Inject] public SocialSyncStartedSignal socialSyncStartedSignal { get; set; } = null!;
    [Inject] public SocialSyncCompletedSignal socialSyncCompletedSignal { get; set; } = null!;
    [Inject] public SocialNetworkServerVerificationCompleteSignal verificationCompleteSignal { get; set; } = null!;
    [Inject] public SyncStatesSignal syncStatesSignal { get; set; } = null!;
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
#pragma warning restore IDE1006

    /// <summary>The player id of the last connect answer.</summary>
    public string LastPlayerId => _lastPlayerId;

    /// <summary>The handler the connect requests go through.</summary>
    public ConnectionHandler ConnectionHandler => _connectionHandler;

    [PostConstruct]
    public void Init() => Init(GameApplication.Registered ?? (ICoroutineFactory)CoroutineFactory.Instance);

    /// <summary>
    /// Needs the injected logger, database and social state, which is why the parameterless
    /// overload runs as a post-construct step. Passing a factory lets the caller choose what runs
    /// the coroutines.
    /// </summary>
    public void Init(ICoroutineFactory factory)
    {
        logger.Log(Tag, "SocialSync.Init");
        _factory = factory;
        _connectionHandler = new ConnectionHandler { Logger = logger };
        _connectionHandler.Init(gameDB, factory);
        CoreLogger.RegisterModule("SocialSync");
        foreach (var network in new[] { SocialNetwork.Facebook, SocialNetwork.GameCenter, SocialNetwork.PlayServices })
            _userIds[network] = socialStateModel.GetNetworkUserId(network);
        ReadOverrides();
    }

    // The user-id overrides let a developer stand in for another account; a release build never reads them.
    private void ReadOverrides()
    {
        var section = GameApplication.GetConfiguration("connection");
        foreach (var (network, key) in new[] { (SocialNetwork.Facebook, "fakeSFacebookId"), (SocialNetwork.GameCenter, "fakeGameCenterId"), (SocialNetwork.PlayServices, "fakePlayServicesId") })
        {
            // Surrounding spaces are trimmed and a blank value counts as no override: " 123 "
            // gives "123", while "  " gives "0".
            string value = Application.IsDebugBuild ? ServerAddress.Read(section, key, NoOverride).Trim() : NoOverride;
            _overrides[network] = value.Length == 0 ? NoOverride : value;
        }
    }

    /// <summary>Starts connecting the account; returns at once.</summary>
    public void ConnectToNetwork(SocialConnectData socialConnectData)
    {
        string given = socialConnectData.userId ?? "";
        string over = _overrides.GetValueOrDefault(socialConnectData.network, NoOverride);
        // The override is written into the caller's own object, so the stored-id comparison, the
        // request and the final save all use it. It also lets a call that came with an empty id
        // pass the check below.
        if (over != NoOverride) socialConnectData.userId = over;
        logger.Log(Tag, "SocialSync.ConnectToNetwork: network=" + socialConnectData.network + " userId=" + given
            + (over == NoOverride ? " (not overriden by config)" : " (after config override=" + over + ")"));
        if (string.IsNullOrEmpty(socialConnectData.userId))
        {
            // An empty id would link the player to no account at all, or to every device that has none.
            logger.LogWarning(Tag, "SocialSync.ConnectToNetwork - no user id for " + socialConnectData.network + ", not connecting");
            return;
        }
        _factory.StartCoroutine(() => ConnectToNetworkCoro(socialConnectData));
    }

    private IEnumerator ConnectToNetworkCoro(SocialConnectData data)
    {
        _userIds[data.network] = data.userId;
        // The stored id already matches, so no request is needed. The verification signal goes out
        // only when the player asked for the connection, the completed signal in either case.
        if (data.userId == socialStateModel.GetNetworkUserId(data.network))
        {
            logger.Log(Tag, "ConnectToNetwork - connected to " + data.network);
            if (data.initiatedByUser) verificationCompleteSignal.Dispatch(data.network);
            socialSyncCompletedSignal.Dispatch();
            yield break;
        }
        logger.Log(Tag, "ConnectToNetworkCoro - attempting to set user id of " + data.network + " to " + data.userId);
        logger.Log(Tag, "ConnectToNetworkCoro - waiting for ModelSync to connect");
        yield return modelSyncService.WaitForState(SyncLoopState.Connected);
        logger.Log(Tag, "ConnectToNetworkCoro - sending request");
        // Read after the wait, so it reflects the social state as it stands once model sync is
        // connected. The flag derived from it must be set before data is handed to the request.
        string previous = socialStateModel.GetNetworkUserId(data.network);
        data.firstTimeConnect = string.IsNullOrEmpty(previous);
        logger.Log(Tag, "firstTimeConnect= " + (data.firstTimeConnect ? "True" : "False") + " previousUserId=[" + previous + "]");
        socialSyncStartedSignal.Dispatch();
        yield return _connectionHandler.SendRequest(RequestType.ConnectToSocialNetwork, (result, text) => HandleConnectToNetworkResponse(data, result, text), "", data, "");
    }

    private void HandleConnectToNetworkResponse(SocialConnectData data, RequestResult result, string text)
    {
        logger.Log(Tag, "HandleConnectToNetworkResponse (result=" + result + ")\nresponse=" + AnswerLog.Cut(text));
        if (result != RequestResult.Ok)
        {
            // Session-wide failures, such as UnAuthorized or an inner error with code 17, go to
            // model sync; others are only logged. Either way the stored account id stays as it
            // was.
            if (SessionFailure.Is(result, text)) modelSyncService.HandleErrorResponse(result, text);
            else logger.LogError(Tag, "HandleConnectToNetworkResponse - connecting " + data.network + " failed (" + result + ")");
            return;
        }
        var answer = ServerJson.ParseObject(text);
        // The id may come as a string or a whole number and is compared as text, so 42 and "42"
        // are the same player. An unreadable answer or any other kind of value gives null.
        string? received = answer?["playerId"] switch
        {
            JsonValue v when v.TryGetValue(out string? s) => s,
            JsonValue v when v.TryGetValue(out long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => null,
        };
        if (received is null)
        {
            logger.LogError(Tag, "HandleConnectToNetworkResponse - the answer holds no playerId; nothing changed");
            return;
        }
        _lastPlayerId = received;
        // The social state is stored before the player id is judged, so it is kept even when a
        // switch follows. Listeners are told only if the object is not empty and SyncState returns
        // true.
        if (answer!["socialState"] is JsonObject state)
        {
            logger.Log(Tag, "Got social update");
            string json = state.ToJsonString();
            if (json != "{}" && gameDB.SyncState(SocialStateData.StateName, json))
                syncStatesSignal.Dispatch(new List<string> { SocialStateData.StateName });
        }
        string local = OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0");
        // "0" has to be tested before the comparison, or it would count as a different player.
        // With local "7", an answer of "0" stores no account id, "9" switches player, and "7"
        // saves the account id.
        if (received == "0")
        {
            logger.Log(Tag, "HandleConnectToNetworkResponse - got \"0\", no action required");
        }
        else if (received != local)
        {
            logger.Log(Tag, "HandleConnectToNetworkResponse - got new user id from server: " + AnswerLog.Cut(received) + ", switching to it from " + local);
            SwitchUser(received);
            return;
        }
        else
        {
            logger.Log(Tag, "HandleConnectToNetworkResponse - got same user id, first time connected to this network => saving new network user id in state.");
            socialStateModel.SetNetworkUserId(data.network, data.userId);
        }
        socialSyncCompletedSignal.Dispatch();
    }

    /// <summary>Makes the device continue as another server player ("0": a new game).</summary>
    public void SwitchUser(string playerId)
    {
        logger.Log(Tag, playerId == "0" ? "SwitchUser - staring new game" : "SwitchUser - switching to playerId " + playerId);
        // Both sync records are written before the restart, so the new flow finds them in place
        // when it begins.
        gameDB.SaveSyncInfo("playerId", playerId);
        gameDB.SaveSyncInfo("lastStateUpdate", "");
        modelSyncService.SwitchUserAndRestartFlow(playerId);
    }
}
