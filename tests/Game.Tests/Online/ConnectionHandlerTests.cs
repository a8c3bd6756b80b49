/*
 * Drives ConnectionHandler against a local game server and checks how each kind of answer becomes
 * a RequestResult, when a request is repeated, and what goes over the wire and into the log. A
 * test usually builds an OnlineWorld, adds faults to its server, makes a handler through the
 * Handler helper and passes it to the world's Send, which returns result, text and elapsed
 * seconds. Faults, saved tokens and server addresses must be in place before the request is sent,
 * since they decide how it goes. Afterwards the tests read the requests the server recorded and
 * the world's log.
 */
using System.Text;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online;

public class ConnectionHandlerTests
{
    /// <summary>
    /// Without withDb the handler gets a null database and then sends an empty token, so tests that
    /// care about the token header have to ask for one.
    /// </summary>
    private static ConnectionHandler Handler(OnlineWorld w, bool withDb = false)
    {
        var handler = new ConnectionHandler();
        handler.Init(withDb ? w.OpenDb() : null, w.Factory);
        return handler;
    }

    /// <summary>
    /// The last number tells a repeated request from a single one. With count=1 the first GET gets
    /// the 500 and the second succeeds, giving Ok after 2 requests; with count=3 the attempts are
    /// used up. A 500 with a body ends as InternalServerError, one without a body as
    /// CantReachServer. An "ovstatus" value is turned into the result even where the enum may have
    /// no name for it, as with 503.
    /// </summary>
    public static TheoryData<string, RequestType, RequestResult, int> Answers => new()
    {
        // fault (or none), request, result, requests the server saw
        { "", RequestType.GetVersion, RequestResult.Ok, 1 },
        { "kind=status,status=201,path=version", RequestType.GetVersion, RequestResult.Ok, 1 },
        { "kind=status,status=204,path=version", RequestType.GetVersion, RequestResult.Ok, 1 },
        { "kind=ovstatus,value=100,path=version", RequestType.GetVersion, RequestResult.Ok, 1 },
        { "kind=ovstatus,value=401,path=version", RequestType.GetVersion, RequestResult.UnAuthorized, 1 },
        { "kind=ovstatus,value=17,path=version", RequestType.GetVersion, RequestResult.ClientUpdateRequired, 1 },
        { "kind=ovstatus,value=503,path=version", RequestType.GetVersion, (RequestResult)503, 1 },
        { "kind=status,status=400,body=bad,path=version", RequestType.GetVersion, RequestResult.BadRequest, 1 },
        { "kind=status,status=401,path=version", RequestType.GetVersion, RequestResult.UnAuthorized, 1 },
        { "kind=status,status=404,body=gone,path=version", RequestType.GetVersion, RequestResult.NotFound, 1 },
        { "kind=status,status=500,body=oops,path=version,count=3", RequestType.GetVersion, RequestResult.InternalServerError, 3 },
        { "kind=status,status=500,path=version,count=3", RequestType.GetVersion, RequestResult.CantReachServer, 3 },
        { "kind=status,status=500,body=oops,path=version,count=1", RequestType.GetVersion, RequestResult.Ok, 2 },
        { "kind=error,code=17,message=http://u,path=version", RequestType.GetVersion, RequestResult.OkWithErrorInside, 1 },
        { "kind=drop,path=version,count=3", RequestType.GetVersion, RequestResult.CantReachServer, 3 },
        { "kind=late,delay=0.5,path=version", RequestType.GetVersion, RequestResult.Ok, 1 },
        // A POST that reached the server is never sent twice, whatever came back.
        { "kind=drop,path=players/login", RequestType.Login, RequestResult.CantReachServer, 1 },
        { "kind=status,status=500,body=oops,path=players/login,count=3", RequestType.Login, RequestResult.InternalServerError, 1 },
        { "kind=status,status=201,path=players/login", RequestType.Login, RequestResult.Ok, 1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnswersGiveTheirResultAndOnlyFailedTransfersOfGetsAreRepeated(string fault, RequestType type, RequestResult expected, int requests)
    {
        using var w = new OnlineWorld();
        // An empty string stands for a healthy server, so nothing is parsed or added for it.
        if (fault.Length > 0) w.ServerSide.Faults.Add(Fault.Parse(fault));

        var (result, _, _) = w.Send(Handler(w), type);

        Assert.Equal(expected, result);
        // Requests for /Orvane-Test are left out, because the expected numbers cover only the
        // request under test and its repeats.
        Assert.Equal(requests, w.Requests.Count(r => r.Path != "/Orvane-Test"));
    }

    /// <summary>
    /// The cap has to hold both when the size is announced up front and when the body just keeps
    /// streaming, where only counting the received bytes can stop it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerAnnouncedOrStreamedPastTheCapFailsAsTooLargeWithoutBeingHeldOrAskedAgain(bool announced)
    {
        using var w = new OnlineWorld();
        using var host = new RawPictureHost(announced, "{\"version\":"u8.ToArray());
        w.UseServer(host.BaseUrl);
        // This counter covers the whole process and only grows, whether or not memory is freed
        // later. The difference therefore shows whether the answer was ever buffered, even if it
        // was collected again before the check.
        long before = GC.GetTotalAllocatedBytes(precise: true);

        var (result, text, seconds) = w.Send(Handler(w), RequestType.GetVersion);

        Assert.Equal(RequestResult.InternalServerError, result);
        Assert.Equal("Body too large: more than " + ConnectionHandler.MaxAnswerBytes + " bytes", text);
        // Ending before the timeout shows that the size stopped the request, not the clock.
        Assert.True(seconds < ConnectionHandler.RequestTimeoutSeconds, seconds + " s");
        Assert.Equal(1, host.Connections);
        // The host may have written more than the handler read before the connection closed, so 32
        // MiB above the cap is allowed for data on its way.
        Assert.InRange(host.Sent, 0, ConnectionHandler.MaxAnswerBytes + 32L * 1024 * 1024);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 64L * 1024 * 1024);
    }

    [Theory]
    [InlineData(301, RequestType.Login)]
    [InlineData(307, RequestType.Login)]
    [InlineData(308, RequestType.GetData)]
    [InlineData(302, RequestType.GetVersion)]
    public void ARedirectFromTheServerIsAFailedRequestAndTakesNeitherTokenNorDeviceKeyElsewhere(int status, RequestType type)
    {
        using var w = new OnlineWorld();
        // This must be read before UseServer points the world at the redirecting server. It is the
        // address of the working server, which would record any request that followed the
        // redirect.
        string elsewhere = w.ServerUrl;
        // The base address ends in a slash, so the leading slash of the path is trimmed:
        // "/players/login" becomes the base followed by "players/login".
        using var server = new Gymnast.Engine.Tests.Net.LoopbackServer(c => Gymnast.Engine.Tests.Net.LoopbackServer.Answer(c, status, "",
            ("Location", elsewhere + c.Request.Url!.PathAndQuery.TrimStart('/'))));
        w.UseServer(server.Url(""));
        // The database is needed here, because without one the handler would send an empty token
        // and there would be nothing to leak.
        var handler = Handler(w, withDb: true);
        TokenStore.Save("player-token");

        var (result, _, _) = w.Send(handler, type);

        // All four status codes give the same result, although only 301 carries that name in HTTP.
        Assert.Equal(RequestResult.MovedPermanently, result);
        // One recorded request shows that a redirect is not retried either, not even for a GET.
        Assert.Single(server.Requests);
        Assert.DoesNotContain(w.Requests, r => r.Path != "/Orvane-Test");
    }

    [Fact]
    public void ThreeServerErrorsAreTriedHalfASecondApartThenGiveUpWithTheLastErrorText()
    {
        using var w = new OnlineWorld();
        w.ServerSide.Faults.Add(Fault.Parse("kind=status,status=500,body=oops,path=version,count=3"));

        var (result, text, seconds) = w.Send(Handler(w), RequestType.GetVersion);

        // The text is the status line of the last answer, not its body "oops".
        Assert.Equal((RequestResult.InternalServerError, "500 Internal Server Error"), (result, text));
        // Three attempts have two waits of half a second between them, so at least 1.0 second
        // passes; the other half second is room for the requests themselves.
        Assert.InRange(seconds, 1.0, 1.5);
        Assert.True(w.Logged("Request [GetVersion] failed with result [InternalServerError] retrying #1"), w.Log);
        Assert.True(w.Logged("retrying #2"));
        Assert.False(w.Logged("retrying #3"));
        Assert.True(w.Logged("Failed to perform request 3 times. Canceling request."));
    }

    [Fact]
    public void RequestsInFlightTogetherOnOneHandlerKeepTheirOwnResults()
    {
        using var w = new OnlineWorld();
        // Delaying the first request lets the second one, started later, finish before it. If the
        // handler kept a result in shared fields, the two answers would be mixed up here.
        w.ServerSide.Faults.Add(Fault.Parse("kind=late,delay=0.5,path=version"));
        w.ServerSide.Faults.Add(Fault.Parse("kind=status,status=404,body=no,path=serverTime"));
        var handler = Handler(w);
        var answers = new Dictionary<RequestType, (RequestResult, string)>();

        // Both coroutines start before the world is stepped, so the requests overlap. Each
        // callback writes under its own key, and the count reaches 2 only when both have answered.
        w.Factory.StartCoroutine(() => handler.SendRequest(RequestType.GetVersion, (r, t) => answers[RequestType.GetVersion] = (r, t), "", null, ""));
        w.Factory.StartCoroutine(() => handler.SendRequest(RequestType.GetServerTime, (r, t) => answers[RequestType.GetServerTime] = (r, t), "", null, ""));
        Assert.True(w.StepUntil(() => answers.Count == 2, 5));

        Assert.Equal(RequestResult.Ok, answers[RequestType.GetVersion].Item1);
        Assert.Contains("\"version\"", answers[RequestType.GetVersion].Item2);
        Assert.Equal((RequestResult.NotFound, "404 Not Found"), answers[RequestType.GetServerTime]);
    }

    [Fact]
    public void ABodyWithAnErrorRecordIsAnErrorWhateverTheStatusSays()
    {
        using var w = new OnlineWorld();
        w.ServerSide.Faults.Add(Fault.Parse("kind=ovstatus,value=200,path=version,body={\"error\":{\"code\":5}}"));

        var (result, text, _) = w.Send(Handler(w), RequestType.GetVersion);

        // The error record outranks the status 200, and the caller gets the whole body as text so
        // that it can read the error code itself.
        Assert.Equal((RequestResult.OkWithErrorInside, "{\"error\":{\"code\":5}}"), (result, text));
    }

    [Theory]
    [InlineData(RequestType.GetVersion)]
    [InlineData(RequestType.Login)]
    public void AServerThatIsDownIsTriedThreeTimesAndCountsAsNoInternetWhenItsCheckFailsToo(RequestType type)
    {
        // A refused connection sent nothing, so even a POST may go again.
        using var w = new OnlineWorld(serverUp: false);

        var (result, text, seconds) = w.Send(Handler(w), type);

        Assert.Equal(RequestResult.NoInternet, result);
        Assert.StartsWith("Connection failed", text);
        // The timing is that of repeated server errors: two half-second waits between three
        // attempts, here for the POST as well.
        Assert.InRange(seconds, 1.0, 1.5);
        Assert.True(w.Logged("Check internet connection result = False"));
    }

    [Fact]
    public void AddressesEscapeEveryValueAndNeitherTokenReachesTheLog()
    {
        using var w = new OnlineWorld();
        var handler = Handler(w, withDb: true);
        var db = w.OpenDb();
        // The id holds a space, an ampersand and an equals sign, which unescaped would break the
        // path or add a parameter. They come out as "+", "%26" and "%3d".
        OVPlayerPrefs.SetValue(ConnectionHandler.PlayerIdKey, "7 8&x=1");
        db.SaveSyncInfo("lastStateUpdate", "2020-01-01T00:00:00Z");
        TokenStore.Save("login-secret");

        w.Send(handler, RequestType.GetData);
        w.Send(handler, RequestType.SyncData, "{\"name\":\"Zoé\"}");
        w.Send(handler, RequestType.ConnectToSocialNetwork, social: new SocialConnectData
        {
            network = SocialNetwork.PlayServices, userId = "u/1", userToken = "social-secret", userName = "Ann Lee", email = "a&b@c",
        });

        // The requests are picked by position, so the three sends above must stay in this order
        // and none of them may be repeated.
        var get = w.Requests[0];
        Assert.Equal("/players/7+8%26x%3d1", get.Path);
        // Values that were never saved still appear, with nothing after the equals sign; only
        // maxProgress falls back to 0.
        Assert.Equal("?lastStateUpdate=2020-01-01T00%3a00%3a00Z&lastConfigUpdate=&lastSharedUpdate=&maxProgress=0", get.Query);
        Assert.Equal(("login-secret", "0"), (get.Headers["token"], get.Headers["Content-Length"]));
        var post = w.Requests[1];
        // The length is counted in UTF-8 bytes, not characters: this body has 14 characters but 15
        // bytes, because "é" takes two.
        Assert.Equal(Encoding.UTF8.GetByteCount("{\"name\":\"Zoé\"}").ToString(), post.Headers["Content-Length"]);
        Assert.Equal("{\"name\":\"Zoé\"}", post.Body);
        var social = w.Requests[2];
        Assert.Equal("GET", social.Method);
        Assert.Equal("?type=PlayServices&id=u%2f1&socialToken=social-secret&playerName=Ann+Lee&playerEmail=a%26b%40c&playerImage=", social.Query);
        Assert.DoesNotContain("login-secret", w.Log);
        Assert.DoesNotContain("social-secret", w.Log);
        // The parameter keeps its name in the log while its value is cut out, so the address stays
        // readable.
        Assert.Contains("socialToken=&playerName", w.Log);
    }

    [Fact]
    public void AHandlerWithoutDatabaseSendsAnEmptyToken()
    {
        using var w = new OnlineWorld();
        // A token is saved on purpose, so the empty header must come from the missing database and
        // not from an empty store.
        TokenStore.Save("login-secret");

        w.Send(Handler(w), RequestType.GetVersion);

        Assert.Equal("", w.Requests[0].Headers["token"]);
        Assert.Equal("application/json", w.Requests[0].Headers["Content-Type"]);
    }

    [Fact]
    public void RequestsWithNothingToSendCallBackAtOnce()
    {
        using var w = new OnlineWorld();
        // An upload with an empty table name is answered Ok with empty text and never reaches the
        // server.
        var (result, text, _) = w.Send(Handler(w), RequestType.UploadConfig, "{}", table: "");
        Assert.Equal((RequestResult.Ok, ""), (result, text));

        // With no server address the answer is NoInternet. The check for no requests comes last,
        // so it covers both sends.
        w.UseServer("");
        var (offline, _, _) = w.Send(Handler(w), RequestType.GetVersion);
        Assert.Equal(RequestResult.NoInternet, offline);
        Assert.Empty(w.Requests);
    }
}
