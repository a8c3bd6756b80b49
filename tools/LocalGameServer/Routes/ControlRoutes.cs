using System.Text.Json;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The control requests that make the server misbehave and show what it received; answered only on loopback.</summary>
public static class ControlRoutes
{
    public const string Prefix = "control/";

    public static void Map(WebApplication app, ServerContext server)
    {
        var control = app.MapGroup("/control").AddEndpointFilter(async (context, next) =>
            context.HttpContext.Connection.RemoteIpAddress is { } ip && System.Net.IPAddress.IsLoopback(ip) ? await next(context) : Results.StatusCode(403));
        control.MapPost("/faults", async (HttpRequest request) =>
        {
            try
            {
                var fault = (await JsonSerializer.DeserializeAsync<Fault>(request.Body) ?? throw new JsonException("no fault")).Checked();
                server.Faults.Add(fault);
                return Results.Json(fault);
            }
            catch (Exception e) when (e is JsonException or ArgumentException)
            {
                return Results.BadRequest(e.Message);
            }
        });
        control.MapGet("/faults", () => Results.Json(server.Faults.Active));
        control.MapDelete("/faults", () =>
        {
            server.Faults.Clear();
            return Results.NoContent();
        });
        control.MapGet("/requests", () => Results.Json(server.Requests));
        control.MapDelete("/requests", () =>
        {
            server.ClearRequests();
            return Results.NoContent();
        });
        control.MapGet("/states/{stateId}", (string stateId) => Results.Json(new { players = server.Store.PlayersHolding(stateId) }));
        control.MapGet("/players/{id:long}/states/{stateId}", (long id, string stateId)
            => server.Store.State(id, stateId) is { } data ? Results.Text(data, "application/json") : Results.NotFound());
    }
}
