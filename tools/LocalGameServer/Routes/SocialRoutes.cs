using System.Globalization;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The social paths: linking a network account to a player, and the player's country.</summary>
public static class SocialRoutes
{
    private static readonly string[] Networks = { "Facebook", "GameCenter", "PlayServices" };

    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapGet("/players/{id}/socialstate", (string id, HttpRequest request) => PlayerRoutes.Authorised(server, id, request, player => Connect(server, player, request)));
        app.MapPost("/players/{id}/socialstate", (string id, HttpRequest request) => PlayerRoutes.Authorised(server, id, request, player => Connect(server, player, request)));
        app.MapGet("/country", () => PlayerRoutes.Json(new JsonObject { ["country"] = server.Options.Country }));
    }

    // The account goes to the player who first linked it: a second device signing in to it with the same proof is
    // told that owner, and may then log in as the owner.
    private static IResult Connect(ServerContext server, ServerStore.Player player, HttpRequest request)
    {
        string network = request.Query["type"].ToString();
        string userId = request.Query["id"].ToString();
        if (Array.IndexOf(Networks, network) < 0 || userId.Length == 0) return server.Error(400, "Unknown network or empty account id", "Bad Request");
        string proof = request.Query["socialToken"].ToString();
        long owner = server.Store.LinkAccount(network, userId, player.Id, proof);
        if (owner != player.Id)
        {
            // Only a sign-in that proves the account lets this device in as the player who owns it.
            if (!server.Store.ProvesAccount(network, userId, proof)) return server.Error(403, "The account's sign-in does not match the one it was linked with", "Forbidden");
            server.Store.ShareDevices(player.Id, owner);
        }
        var answer = new JsonObject { ["playerId"] = owner.ToString(CultureInfo.InvariantCulture) };
        if (owner != player.Id && StrictJson.Parse(server.Store.State(owner, "socialState")) is { } state) answer["socialState"] = state;
        return PlayerRoutes.Json(answer);
    }
}
