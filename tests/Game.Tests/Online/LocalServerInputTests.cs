/*
 * Tests of JSON that is malformed in meaning though not in syntax, such as repeated members and
 * values of the wrong type. Bad input reaches the server in two ways: through its HTTP routes,
 * which must refuse it, and straight through server.Store, which puts it in the database without
 * the upload's checks. In the second case the tests then ask for downloads and leaderboards, and
 * expect the bad record to be missing while the rest is answered. Each test has a server and
 * database of its own, so exact counts hold.
 */
using System.Text.Json.Nodes;

namespace Gymnast.Game.Tests.Online;

/// <summary>What the local server does with records and rows it cannot read: one player's bad data never stops another's answers.</summary>
public class LocalServerInputTests
{
    private const string Event = "ribbon_party";

    /// <summary>
    /// Send already demands a 200, but an error can come inside such an answer, so the record
    /// itself is checked. Its JSON is the message on failure.
    /// </summary>
    private static void NoError(JsonObject answer) => Assert.False(answer.ContainsKey("error"), answer.ToJsonString());

    /// <summary>
    /// The repeated member sits at a different depth in each case: in a record, in an object within
    /// an array, at the top level of the body and in a list row.
    /// </summary>
    [Theory]
    [InlineData("{\"playerData\":{\"socialState\":{\"playerName\":\"Ann\",\"playerName\":\"Bea\"}}}")]
    [InlineData("{\"playerData\":{\"progressState\":{\"levels\":[{\"id\":1,\"id\":2}]}}}")]
    [InlineData("{\"playerData\":{\"socialState\":{}},\"playerData\":{}}")]
    [InlineData("{\"listStateData\":{\"event_state\":[{\"id\":\"ribbon_party\",\"score\":1,\"score\":2}]}}")]
    public async Task AnUploadThatRepeatsAMemberIsRefusedAndStoresNothing(string body)
    {
        await using var server = await LocalServer.Start();
        var ann = await server.NewPlayer();
        var bea = await server.NewPlayer();

        Assert.Equal(400, (await server.Upload(ann, body)).Status);

        // Since 0 asks for everything stored. The third case has a readable socialState before the
        // repeat, so nothing may be saved from the good part of a body either.
        Assert.Empty(server.Store.StatesSince(ann.Id, 0));
        Assert.Empty(server.Store.ListStatesSince(ann.Id, 0));
        NoError(await server.Download(bea));
    }

    [Fact]
    public async Task AStoredRecordThatRepeatsAMemberIsLeftOutOfEveryDownload()
    {
        await using var server = await LocalServer.Start();
        var ann = await server.NewPlayer();
        var bea = await server.NewPlayer();
        // As a database written before uploads were read strictly may hold.
        server.Store.SaveUpload(ann.Id, new Dictionary<string, string>
        {
            ["socialState"] = "{\"playerName\":\"Ann\",\"playerName\":\"Bea\"}",
            ["GameRecordState"] = "{\"coins\":5}",
        }, new Dictionary<string, List<(string, string)>> { ["event_state"] = new() { (Event, "{\"id\":\"x\",\"id\":\"y\"}") } });

        // Bea's download builds a friend row from Ann's records, while Ann's own returns them, so
        // the unreadable data is met on both paths.
        var friends = await server.Download(bea);
        var own = await server.Download(ann);

        NoError(friends);
        var row = friends["listStateData"]!["relationship_state"]!.AsArray().Single(r => (string)r!["id"]! == ann.Id.ToString())!;
        // Ann stays in the friend list with an empty name, since her name could only come from the
        // socialState that cannot be read.
        Assert.Equal("", (string)row["name"]!);
        Assert.Equal("{\"GameRecordState\":{\"coins\":5}}", own["playerData"]!.ToJsonString());
        Assert.Empty(own["listStateData"]!["event_state"]!.AsArray());
    }

    /// <summary>
    /// The cases are a score that is text, a score with a fraction, a name that is a number, a
    /// bucket that is text, a repeated score and a row that is no object.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"ribbon_party\",\"score\":\"lots\",\"playerName\":\"Eve\",\"bucket\":1}")]
    [InlineData("{\"id\":\"ribbon_party\",\"score\":2.5,\"playerName\":\"Eve\",\"bucket\":1}")]
    [InlineData("{\"id\":\"ribbon_party\",\"score\":30,\"playerName\":7,\"bucket\":1}")]
    [InlineData("{\"id\":\"ribbon_party\",\"score\":30,\"playerName\":\"Eve\",\"bucket\":\"one\"}")]
    [InlineData("{\"id\":\"ribbon_party\",\"score\":30,\"score\":40,\"playerName\":\"Eve\",\"bucket\":1}")]
    [InlineData("[\"ribbon_party\",30]")]
    public async Task AnEventRowThatCannotBeReadIsLeftOffTheLeaderboards(string row)
    {
        await using var server = await LocalServer.Start();
        var ann = await server.NewPlayer();
        var eve = await server.NewPlayer();
        NoError(await server.Send(HttpMethod.Post, "events/" + Event + "/players/" + ann.Id + "?playerName=Ann", ann.Token, " "));
        // The row goes straight into the store under Eve's id, because the registration route
        // would write a good one.
        server.Store.SaveListRow(eve.Id, "event_state", Event, row);

        var top = await server.Send(HttpMethod.Get, "events/" + Event + "/bucket/1/leaderboard/top", ann.Token);
        var near = await server.Send(HttpMethod.Get, "events/" + Event + "/bucket/1/leaderboard/neighbors?score=0", ann.Token);
        // Her own registration over a row she cannot read starts her afresh.
        var again = await server.Send(HttpMethod.Post, "events/" + Event + "/players/" + eve.Id + "?playerName=Eve", eve.Token, " ");

        Assert.Equal(ann.Id, (long)top["topLeaderboard"]!.AsArray().Single()!["playerId"]!);
        // Several of the rows claim a score of 30, which would put Eve ahead of a score of 0. Rank
        // 1 shows that she is not counted.
        Assert.Equal(1, (int)near["rank"]!);
        Assert.Equal((0, 1), ((int)again["score"]!, (int)again["bucket"]!));
    }

    [Theory]
    [InlineData("{\"teamInfo\":{\"name\":5,\"countryId\":\"GB\"}}")]
    [InlineData("{\"teamInfo\":\"Vaulters\"}")]
    [InlineData("{\"teamInfo\":{\"name\":\"Vaulters\",\"name\":\"Twice\"}}")]
    [InlineData("[]")]
    public async Task ATeamThatCannotBeReadIsRefusedWithAnErrorRecord(string body)
    {
        await using var server = await LocalServer.Start();
        var ann = await server.NewPlayer();

        var answer = await server.Send(HttpMethod.Post, "teams", ann.Token, body);

        Assert.Equal(400, (int)answer["error"]!["code"]!);
        // Nothing in the test creates a team but the refused request, so the three are those a new
        // database starts with.
        Assert.Equal(3, server.Store.Teams().Count);
    }
}
