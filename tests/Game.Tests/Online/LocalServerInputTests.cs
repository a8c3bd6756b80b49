using System.Text.Json.Nodes;

namespace Gymnast.Game.Tests.Online;

/// <summary>What the local server does with records and rows it cannot read: one player's bad data never stops another's answers.</summary>
public class LocalServerInputTests
{
    private const string Event = "ribbon_party";

    private static void NoError(JsonObject answer) => Assert.False(answer.ContainsKey("error"), answer.ToJsonString());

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

        var friends = await server.Download(bea);
        var own = await server.Download(ann);

        NoError(friends);
        var row = friends["listStateData"]!["relationship_state"]!.AsArray().Single(r => (string)r!["id"]! == ann.Id.ToString())!;
        Assert.Equal("", (string)row["name"]!);
        Assert.Equal("{\"GameRecordState\":{\"coins\":5}}", own["playerData"]!.ToJsonString());
        Assert.Empty(own["listStateData"]!["event_state"]!.AsArray());
    }
}
