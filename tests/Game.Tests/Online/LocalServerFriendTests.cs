namespace Gymnast.Game.Tests.Online;

/// <summary>Friend rows on the local server: rebuilt only for friends who changed, yet following every change.</summary>
public class LocalServerFriendTests
{
    [Fact]
    public async Task FriendRowsFollowNewPlayersNamesProgressAndLinkedAccounts()
    {
        await using var server = await LocalServer.Start();
        var ann = await server.NewPlayer();
        var bea = await server.NewPlayer();
        Assert.Equal("", (string)(await server.Friends(ann))[bea.Id]["name"]!);

        await server.Upload(bea, "{\"playerData\":{\"socialState\":{\"playerName\":\"Bea\"},\"progressState\":{\"level\":4}}}");
        var cid = await server.NewPlayer();
        var rows = await server.Friends(ann);
        Assert.Equal(("Bea", 4), ((string)rows[bea.Id]["name"]!, (int)rows[bea.Id]["progress"]!["level"]!));
        Assert.Equal(new[] { bea.Id, cid.Id }, rows.Keys.Order());

        await server.Send(HttpMethod.Get, "players/" + bea.Id + "/socialstate?type=PlayServices&id=g-1&socialToken=s", bea.Token);
        Assert.Equal("g-1", (string)(await server.Friends(ann))[bea.Id]["socialNetworks"]![0]!["id"]!);
        // A friend's own rows show everyone but her, made once and kept up to date as well.
        Assert.Equal(new[] { ann.Id, cid.Id }, (await server.Friends(bea)).Keys.Order());
        Assert.Equal("Bea", (string)(await server.Friends(cid))[bea.Id]["name"]!);
    }
}
