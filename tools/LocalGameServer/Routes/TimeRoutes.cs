using System.Globalization;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The server clock, the version check, the country and the connectivity probe.</summary>
public static class TimeRoutes
{
    /// <summary>The server clock as the game reads it: UTC to the second.</summary>
    public static string ServerTimeText(ServerContext server)
        => server.Time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapGet("/serverTime", () => PlayerRoutes.Json(new JsonObject { ["serverTime"] = ServerTimeText(server) }));
        app.MapGet("/version", (HttpRequest request) =>
        {
            string client = request.Headers["clientVersion"].ToString();
            if (server.Options.MinClientVersion is { } min && Version.TryParse(min, out var minimum)
                && (!Version.TryParse(client, out var version) || version < minimum))
                return server.Error(17, server.Options.UpdateUrl, "Update required", "ClientUpdate");
            return PlayerRoutes.Json(new JsonObject { ["version"] = "1.0", ["clientVersion"] = client });
        });
        app.MapGet("/Orvane-Test", () => Results.Text("ok"));
    }
}
