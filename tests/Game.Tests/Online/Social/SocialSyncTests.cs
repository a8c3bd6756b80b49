/*
 * Exercises linking a social account to the current player through SocialSync, against a local
 * game server whose requests, store and faults the tests read or set. Most tests go through
 * Connect, which starts the link, runs frames and returns the signals in the order they came. The
 * server's answer can keep the player, move the device to another one or be unusable, and the
 * tests then compare the stored player id, the social state and the sync state. Two tests enter
 * through the sign-in commands instead. The expected values rest on the connected player having
 * the id 1000.
 */
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online.Social;

public class SocialSyncTests
{
    /// <summary>
    /// Matches on the path alone, whatever the method, so 0 means that no link was asked for at
    /// all.
    /// </summary>
    private static int ConnectRequests(OnlineWorld w) => w.Requests.Count(r => r.Path.EndsWith("/socialstate", StringComparison.Ordinal));

    /// <summary>Connects the account and runs frames until the request was answered (or, with none expected, a while).</summary>
    private static List<string> Connect(OnlineWorld w, SocialWorld s, SocialNetwork network, string userId, bool byUser = false)
    {
        // The listeners are attached before ConnectToNetwork, so that signals raised inside the
        // call itself are kept too.
        var events = new List<string>();
        s.Binder.GetInstance<SocialSyncCompletedSignal>().AddListener(() => events.Add("completed"));
        s.Binder.GetInstance<SocialNetworkServerVerificationCompleteSignal>().AddListener(n => events.Add("verified " + n));
        s.Binder.GetInstance<SocialSyncStartedSignal>().AddListener(() => events.Add("started"));
        s.SocialSync.ConnectToNetwork(new SocialConnectData { network = network, userId = userId, userToken = "secret-token", initiatedByUser = byUser });
        // Not every answer leads to completion, so the logged response line is accepted as an end
        // as well. The result is ignored because running into the limit is a valid outcome when
        // nothing is sent; the frames after it let late signals join the list.
        w.StepUntil(() => events.Contains("completed") || w.Logged("HandleConnectToNetworkResponse (result="), 3);
        w.StepFor(0.2);
        return events;
    }

    [Fact]
    public void TheSameAccountAgainSendsNothingAndAUserLoginIsVerifiedBeforeCompletion()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // With this id already stored, the connect below is a repeat: it skips the request and the
        // "started" signal, but still verifies and completes.
        s.State.SetGooglePlayId("g-1");

        var events = Connect(w, s, SocialNetwork.PlayServices, "g-1", byUser: true);

        Assert.Equal(new[] { "verified PlayServices", "completed" }, events);
        Assert.Equal(0, ConnectRequests(w));
    }

    [Fact]
    public void ANewNetworkForTheSamePlayerIsStoredAndTheTokenNeverLogged()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);

        var events = Connect(w, s, SocialNetwork.PlayServices, "g-new");

        Assert.Equal(new[] { "started", "completed" }, events);
        Assert.Equal("g-new", s.State.GetGooglePlayId());
        Assert.Equal("g-new", w.ServerSide.Store.LinkedAccounts(1000)["PlayServices"]);
        // A first connection of the network goes as a POST.
        Assert.Equal("POST", w.Requests.Single(r => r.Path.EndsWith("/socialstate", StringComparison.Ordinal)).Method);
        Assert.DoesNotContain("secret-token", w.Log);
    }

    /// <summary>
    /// The server keeps firstToken as the proof for the link, while Connect presents
    /// "secret-token". When the two are equal the device moves to the owner; with "another-token"
    /// it stays with player 1000. Neither case raises "completed".
    /// </summary>
    [Theory]
    [InlineData("secret-token", true)]
    [InlineData("another-token", false)]
    public void AnAccountOfAPlayerOnAnotherDeviceSwitchesTheDeviceToThatPlayerOnlyWithTheAccountsProof(string firstToken, bool switches)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // The owner plays on another device and linked the account there; this device signs in to it with "secret-token".
        long owner = w.ServerSide.Store.CreatePlayer(deviceKey: "the-other-device").Id;
        w.ServerSide.Store.LinkAccount("GameCenter", "gc-owner", owner, firstToken);
        w.ServerSide.Store.SaveUpload(owner, new Dictionary<string, string> { ["socialState"] = "{\"playerName\":\"Owner\",\"gameCenterId\":\"gc-owner\"}" }, new Dictionary<string, List<(string, string)>>());
        string switchedAt = "";
        // Reads the stored sync info at the moment model sync starts. After a switch it must
        // already name the owner, or the sync would begin under the previous player.
        s.Binder.GetInstance<ModelSyncStartSignal>().AddListener(() => switchedAt = s.Db.LoadSyncInfo("playerId"));
        string expected = (switches ? owner : 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);

        var events = Connect(w, s, SocialNetwork.GameCenter, "gc-owner");

        Assert.Equal(new[] { "started" }, events);
        Assert.Equal(expected, OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
        if (switches)
        {
            Assert.Equal(expected, switchedAt);
            // The Connected state alone could be left over from before the switch, so a login
            // request carrying the owner's id is required as well.
            Assert.True(w.StepUntil(() => s.Sync.SyncState == SyncLoopState.Connected && w.Requests.Any(r => r.Path == "/players/login" && r.Query.Contains("playerId=" + owner)), 5), w.Log);
            Assert.True(w.StepUntil(() => s.State.GetPlayerName() == "Owner", 5), w.Log);
        }
        else
        {
            // No event marks a switch that does not happen, so frames simply run on to give an
            // unwanted one time to show.
            w.StepFor(1);
            Assert.NotEqual("Owner", s.State.GetPlayerName());
            Assert.Equal(SyncLoopState.Connected, s.Sync.SyncState);
        }
    }

    /// <summary>
    /// A playerId of "0" means no change and completes, even beside a socialState of the wrong
    /// type. Text that is not JSON, a missing playerId and a playerId given twice, here 1000 and
    /// 2000, all count as holding none and do not complete.
    /// </summary>
    [Theory]
    [InlineData("{\"playerId\":\"0\"}", true, "no action required")]
    [InlineData("not json", false, "the answer holds no playerId")]
    [InlineData("{\"player\":\"1000\"}", false, "the answer holds no playerId")]
    [InlineData("{\"playerId\":\"1000\",\"playerId\":\"2000\"}", false, "the answer holds no playerId")]
    [InlineData("{\"playerId\":\"0\",\"socialState\":5}", true, "no action required")]
    public void OddOkAnswersChangeNoPlayerAndKeepTheSocialRecord(string body, bool completes, string? logged)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // Status 200 brings the odd body in as a success, so the reading of the answer is tested
        // and not the handling of a failed request.
        w.ServerSide.Faults.Add(new Fault { Kind = "status", Status = 200, Path = "players/1000/socialstate", Body = body });

        var events = Connect(w, s, SocialNetwork.PlayServices, "g-2");

        Assert.Equal(completes, events.Contains("completed"));
        Assert.Equal("1000", OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
        Assert.Equal("", s.State.GetGooglePlayId());
        if (logged is not null) Assert.True(w.Logged(logged), w.Log);
        // The stored record must still be a JSON object, so neither the 5 nor the raw body may
        // have replaced it.
        Assert.StartsWith("{", (string)Data.DataWorld.Scalar(w.Data.PlayerPath, "SELECT state_data FROM state WHERE state_id = 'socialState'")!);
        Assert.DoesNotContain(w.Data.Lines, l => l.Level == Engine.LogLevel.Exception);
    }

    [Fact]
    public void AHugeConnectAnswerIsLoggedAsItsStartAndLength()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // The answer is valid and names the current player, so its length of over 300,000
        // characters is the only unusual thing about it.
        string answer = "{\"playerId\":\"1000\",\"pad\":\"" + new string('x', 300_000) + "\"}";
        w.ServerSide.Faults.Add(new Fault { Kind = "status", Status = 200, Path = "players/1000/socialstate", Body = answer });

        Connect(w, s, SocialNetwork.PlayServices, "g-4");

        Assert.True(w.Logged("(" + answer.Length + " characters in all)"), "the length is not logged");
        // Checks all lines and not just the one for the response, so that the body cannot get into
        // the log by another way. The failure message gives the length, which keeps the test
        // output short as well.
        Assert.All(w.Data.Lines, l => Assert.True(l.Text.Length < 6000, "a log line of " + l.Text.Length + " characters"));
    }

    [Fact]
    public void AFailureOtherThanTheSessionsLeavesModelSyncConnected()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // The 404 hits only the link request. The link must not complete, yet the sync loop has to
        // stay as it was.
        w.ServerSide.Faults.Add(Fault.Parse("kind=status,status=404,path=players/1000/socialstate"));

        var events = Connect(w, s, SocialNetwork.PlayServices, "g-3");

        Assert.DoesNotContain("completed", events);
        Assert.Equal(SyncLoopState.Connected, s.Sync.SyncState);
    }

    /// <summary>
    /// In a debug build "over-1" replaces "g-typed"; in any other build the override is ignored and
    /// "g-typed" is stored. An empty override leaves the given id in place. In the last row "0"
    /// beside an empty given id yields no id, so nothing is stored and no request goes out.
    /// </summary>
    [Theory]
    [InlineData(true, "{\"fakePlayServicesId\":\"over-1\"}", "g-typed", "over-1")]
    [InlineData(false, "{\"fakePlayServicesId\":\"over-1\"}", "g-typed", "g-typed")]
    [InlineData(true, "{\"fakePlayServicesId\":\"\"}", "g-typed", "g-typed")]
    [InlineData(true, "{\"fakePlayServicesId\":\"0\"}", "", "")]
    public void OverridesApplyOnlyInDebugBuildsAndAnEmptyIdIsNeverConnected(bool debug, string overrides, string given, string stored)
    {
        using var w = new OnlineWorld();
        w.Data.DebugBuild = debug;
        // Joins two JSON objects as text: the overrides lose their opening brace, and their
        // closing brace ends the combined object, as in
        // {"server":"...","fakePlayServicesId":"over-1"}.
        string connection = "{\"server\":\"" + w.ServerUrl + "\"," + overrides.TrimStart('{');
        w.Restart(connection);
        var s = SocialWorld.Connect(w);

        Connect(w, s, SocialNetwork.PlayServices, given);

        Assert.Equal(stored, s.State.GetGooglePlayId());
        Assert.Equal(stored.Length == 0 ? 0 : 1, ConnectRequests(w));
    }

    /// <summary>
    /// Naming ISocialService again lets this class implement two of its members anew. Calls through
    /// the interface reach these, while the rest stay with the do-nothing base.
    /// </summary>
    private sealed class SignedIn(string id) : NullSocialProvider, ISocialService
    {
        bool ISocialService.IsAuthenticated => true;
        string ISocialService.SocialId => id;
    }

    [Fact]
    public void APlatformSignInLinksTheSignedInAccount()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // The command is given no id, so it has to take "gc-9" from the service; the test then
        // looks for it as a Game Center account on the device and on the server.
        var command = new SocialServiceAuthenticateCommand { SocialService = new SignedIn("gc-9"), SocialSync = s.SocialSync };

        command.Execute();

        Assert.True(w.StepUntil(() => s.State.GetGameCenterId() == "gc-9", 5), w.Log);
        Assert.Equal("gc-9", w.ServerSide.Store.LinkedAccounts(1000)["GameCenter"]);
    }

    [Theory]
    [InlineData(true, "fb-7")]
    [InlineData(false, "")]
    public void ASocialNetworkLoginEndsTheWaitAndLinksTheAccountOnlyWhenLoggedIn(bool loggedIn, string linked)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // Set beforehand so that the later check proves the command clears it, for a failed login
        // as well.
        s.State.WaitingForSocialLogin = true;
        // The proxy says it is logged in for both rows, so it is the command's own isLoggedIn that
        // decides whether the account is linked.
        var network = System.Reflection.DispatchProxy.Create<ISocialNetworkService, LoggedInNetwork>();
        var command = new SocialNetworkAuthenticateCommand { isLoggedIn = loggedIn, socialNetwork = network, socialStateModel = s.State, socialSync = s.SocialSync };

        command.Execute();
        // For the failed login the id stays empty and this wait runs out, which is why its result
        // is not asserted.
        w.StepUntil(() => s.State.GetFacebookId() != "", 3);

        Assert.False(s.State.WaitingForSocialLogin);
        Assert.Equal(linked, s.State.GetFacebookId());
        Assert.DoesNotContain("fb-secret", w.Log);

        new SocialNetworkUserEmailReadyCommand { email = "mia@example.org", socialStateModel = s.State }.Execute();
        Assert.Equal("mia@example.org", s.State.GetEmail());
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class LoggedInNetwork : System.Reflection.DispatchProxy
    {
        /// <summary>
        /// Property reads arrive under their "get_" names. For a value type outside the list the
        /// default is boxed, so an unlisted bool property reads as false, while reference types
        /// give null.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? method, object?[]? args) => method?.Name switch
        {
            "get_IsLoggedIn" => true,
            "get_UserId" => "fb-7",
            "get_UserToken" => "fb-secret",
            "get_UserName" => "Mia",
            "get_Email" => "mia@example.org",
            _ => method?.ReturnType.IsValueType == true ? Activator.CreateInstance(method.ReturnType) : null,
        };
    }
}
