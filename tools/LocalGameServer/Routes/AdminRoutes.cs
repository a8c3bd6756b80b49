using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The configuration upload of the game's tools: rows of one table, stored for every player's next download.</summary>
public static class AdminRoutes
{
    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapPost("/admin/gamedata/{table}", async (string table, HttpRequest request) =>
        {
            string body = await new StreamReader(request.Body).ReadToEndAsync();
            try
            {
                // Each row reaches every player's download, where the game refuses an answer that repeats a member.
                if (StrictJson.Read(body) is not JsonArray rows) return Results.BadRequest("The upload is not an array of rows");
                foreach (var row in rows.OfType<JsonObject>())
                    server.Store.SaveConfig(table, row["id"]?.ToString() ?? "", row.ToJsonString());
                return PlayerRoutes.Json(new JsonObject { ["table"] = table, ["rows"] = rows.Count });
            }
            catch (JsonException e)
            {
                return Results.BadRequest("The upload is not JSON: " + e.Message);
            }
        });
    }
}
