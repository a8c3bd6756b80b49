/*
 * Tests of adding to a team's score over HTTP, with the results read both from the answers and
 * from the server's store. Member makes a player and joins her to a team, Score sends one update
 * and ErrorCode picks the error out of the answer. Refusals here arrive as error records inside a
 * 200, since LocalServer.Send fails the test on any other kind of status.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Gymnast.Game.Tests.Online;

/// <summary>Team scores on the local server: who may add to them, how much at once, and totals past 32 bits.</summary>
public class LocalServerTeamTests
{
    private const string Team = "t1";

    private static async Task<LocalServer.Player> Member(LocalServer server, string team = Team)
    {
        var player = await server.NewPlayer();
        await server.Send(HttpMethod.Post, "teams/" + team + "/players?playerName=Ann&playerImage=", player.Token, " ");
        return player;
    }

    /// <summary>
    /// The score is passed as text so that a test can send values that are no number or do not fit
    /// one.
    /// </summary>
    private static Task<JsonObject> Score(LocalServer server, LocalServer.Player player, string score, string team = Team)
        => server.Send(HttpMethod.Post, "teams/" + team + "/score?score=" + score, player.Token, " ");

    /// <summary>
    /// Null means the answer holds no error, so comparing it with an expected code fails.
    /// </summary>
    private static int? ErrorCode(JsonObject answer) => answer["error"]?["code"] is { } code ? (int)code : null;

    /// <summary>
    /// One update may add from 0 up to 1,000,000: 1000001 is just above the range and -1 just below
    /// it.
    /// </summary>
    [Theory]
    [InlineData("2147483647")]
    [InlineData("1000001")]
    [InlineData("-1")]
    [InlineData("lots")]
    [InlineData("")]
    public async Task AScoreOutsideOneUpdatesRangeIsRefusedAndAddsNothing(string score)
    {
        await using var server = await LocalServer.Start();
        var ann = await Member(server);

        Assert.Equal(400, ErrorCode(await Score(server, ann, score)));
        Assert.Equal(400, ErrorCode(await Score(server, ann, score)));

        Assert.Equal(0, server.Store.FindTeam(Team)!.Score);
        // The largest allowed score is accepted, and a total of exactly 1,000,000 shows again that
        // the two refused updates added nothing.
        Assert.Equal(1_000_000, (int)(await Score(server, ann, "1000000"))["score"]!);
    }

    [Fact]
    public async Task OnlyAMemberOfTheTeamAddsToItsScore()
    {
        await using var server = await LocalServer.Start();
        var ann = await Member(server);
        var bea = await Member(server, "t2");
        var cid = await server.NewPlayer();

        // Bea belongs to another team and Cid to none, and both are refused alike.
        Assert.Equal(403, ErrorCode(await Score(server, bea, "50")));
        Assert.Equal(403, ErrorCode(await Score(server, cid, "50")));
        Assert.Equal(25, (int)(await Score(server, ann, "25"))["score"]!);

        Assert.Equal((25L, 0L), (server.Store.FindTeam(Team)!.Score, server.Store.FindTeam("t2")!.Score));
        // The refused score was not put down to Bea's own team membership either.
        Assert.Equal(0, server.Store.Members("t2").Single().Score);
    }

    [Fact]
    public async Task ATotalPast32BitsIsKeptWholeAndEveryListingStillAnswers()
    {
        await using var server = await LocalServer.Start();
        var ann = await Member(server);
        // Near is 2147483637, so adding 1000 gives 2147484637, which is 990 more than an int can
        // hold.
        const long Near = int.MaxValue - 10;
        using (var db = new SqliteConnection("Data Source=" + server.Database))
        {
            db.Open();
            using var raise = db.CreateCommand();
            // Single updates are capped, so the total is raised in the database directly. The
            // member's score is raised too, as both sums must pass the limit.
            raise.CommandText = "UPDATE teams SET score = " + Near + " WHERE id = '" + Team + "'; UPDATE team_members SET score = " + Near;
            raise.ExecuteNonQuery();
        }
        SqliteConnection.ClearAllPools();

        var answer = await Score(server, ann, "1000");

        Assert.Equal(Near + 1000, server.Store.FindTeam(Team)!.Score);
        Assert.Equal(Near + 1000, server.Store.Members(Team).Single().Score);
        // The game reads scores in 32 bits: the largest it can read stands for more.
        Assert.Equal(int.MaxValue, (int)answer["score"]!);
        var boards = new[] { "teams/leaderboard", "teams?query=", "teams/" + Team, "teams/" + Team + "/leaderboard", "teams/" + Team + "/top" };
        foreach (var path in boards)
        {
            string text = await server.Text(HttpMethod.Get, path, ann.Token);
            Assert.DoesNotContain("\"error\"", text);
            // The true total must not show up in any listing, as the game could not read it.
            Assert.DoesNotContain((Near + 1000).ToString(), text);
        }
    }
}
