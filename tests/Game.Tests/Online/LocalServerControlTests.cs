/*
 * Tests of a server's control routes, its log of received requests and its command line options.
 * The route test speaks plain HTTP to the server of an OnlineWorld, while the log tests start a
 * LocalServer and read the log through Host.Context. Log entries are checked by position, so those
 * tests send their requests one after another and tell them apart by the number in the query. The
 * command line tests call ServerOptions.Parse alone and start no server.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online;

public class LocalServerControlTests
{
    [Fact]
    public async Task ControlRequestsAddListAndClearFaultsAndShowWhatTheServerHolds()
    {
        using var w = new OnlineWorld();
        using var http = new HttpClient { BaseAddress = new Uri(w.ServerUrl) };

        // The fault covers two requests. The one GET of version below uses up one of them, so the
        // listing then shows a count of 1.
        var added = await http.PostAsJsonAsync("control/faults", new { method = "GET", path = "version", kind = "status", status = 503, count = 2 });
        var refused = await http.PostAsJsonAsync("control/faults", new { kind = "explode" });
        var first = await http.GetAsync("version");
        var listed = JsonNode.Parse(await http.GetStringAsync("control/faults"))!.AsArray();

        Assert.Equal(HttpStatusCode.OK, added.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, first.StatusCode);
        Assert.Equal(1, (int)listed.Single()!["count"]!);

        // One use of the fault is still left here, so the 200 that follows shows that the DELETE
        // removed it.
        Assert.Equal(HttpStatusCode.NoContent, (await http.DeleteAsync("control/faults")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("version")).StatusCode);
        // The two are the GETs of version, the one answered with 503 included. The control
        // requests themselves are not in the list.
        Assert.Equal(2, JsonNode.Parse(await http.GetStringAsync("control/requests"))!.AsArray().Count);
        Assert.Equal("{\"players\":[]}", await http.GetStringAsync("control/states/GameRecordState"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task OnlyAServerForTestsKeepsTheRequestsItReceived(bool forTests)
    {
        await using var server = await LocalServer.Start(forTests);
        var ann = await server.NewPlayer();
        await server.Upload(ann, "{\"playerData\":{\"GameRecordState\":{}}}");

        // The two requests are the login made by NewPlayer and the upload.
        Assert.Equal(forTests ? 2 : 0, server.Host.Context.Requests.Count);
    }

    [Fact]
    public async Task TheRequestsKeptAreTheNewestWindowBoundedInCountAndText()
    {
        await using var server = await LocalServer.Start();
        var log = server.Host.Context;
        // The loop runs to MaxRequests inclusive, one request more than the log holds, so n=0
        // drops out and n=1 becomes the oldest.
        for (int i = 0; i <= RequestLog.MaxRequests; i++) await server.Http.GetAsync("version?n=" + i);

        Assert.Equal(RequestLog.MaxRequests, log.Requests.Count);
        Assert.Equal("?n=1", log.Requests[0].Query);

        string huge = new('x', RequestLog.MaxBodyChars * 2);
        for (int i = 0; i < 12; i++) await server.Http.PostAsync("analytics/load?n=" + i, new StringContent(huge));

        Assert.All(log.Requests, r => Assert.True(r.Body.Length <= RequestLog.MaxBodyChars));
        // The lower bound shows that long bodies are cut rather than dropped, as at least one full
        // body's worth of text must remain. The upper bound limits the text of all kept requests
        // together.
        Assert.InRange(log.Requests.Sum(r => (long)r.Body.Length), RequestLog.MaxBodyChars, RequestLog.MaxWindowChars);
        Assert.Equal("?n=11", log.Requests[^1].Query);
    }

    /// <summary>
    /// Each line is split at spaces, so "--db" arrives as an option without its value. 70000 lies
    /// above 65535, the highest port there is.
    /// </summary>
    [Theory]
    [InlineData("--port 70000")]
    [InlineData("--fault kind=explode")]
    [InlineData("--fault status=five")]
    [InlineData("--fault nonsense")]
    [InlineData("--lifetime -1")]
    [InlineData("--colour red")]
    [InlineData("--db")]
    public void BadCommandLinesAreRefused(string line)
        => Assert.Throws<ArgumentException>(() => Tools.LocalGameServer.ServerOptions.Parse(line.Split(' ')));

    [Fact]
    public void ACommandLineGivesItsOptionsAndFaults()
    {
        var options = Tools.LocalGameServer.ServerOptions.Parse(new[] { "--port", "0", "--db", "s.db", "--min-client-version", "2.1", "--fault", "method=POST,path=players/login,kind=drop,count=2" });

        Assert.Equal((0, "s.db", "2.1", false), (options.Port, options.Database, options.MinClientVersion, options.ForTests));
        Assert.True(Tools.LocalGameServer.ServerOptions.Parse(new[] { "--for-tests" }).ForTests);
        // The fault is compared as a whole, so a member that the command line leaves out must keep
        // its default.
        Assert.Equal(new Tools.LocalGameServer.Fault { Method = "POST", Path = "players/login", Kind = "drop", Count = 2 }, Assert.Single(options.Faults));
    }
}
