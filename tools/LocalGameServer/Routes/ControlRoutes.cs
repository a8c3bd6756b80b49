/*
 * Maps the "/control" group, through which tests add, list and clear faults, read or clear the
 * recorded requests and look up stored states. FaultMiddleware passes paths under Prefix straight
 * on, so control calls are neither recorded nor use up a fault. Requests are masked by Hidden on
 * copies, as they are listed.
 */
using System.Text.Json;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// The control requests that make the server misbehave and show what it received; served only when the server is
/// started for tests, and answered only on loopback. What they show never carries a token or a device key.
/// </summary>
public static class ControlRoutes
{
    /// <summary>
    /// Has no leading slash because FaultMiddleware trims it before comparing; it must stay in step
    /// with the group mapped below.
    /// </summary>
    public const string Prefix = "control/";

    private const string Hide = "(hidden)";
    private static readonly string[] SecretHeaders = { "token", PlayerRoutes.DeviceKeyHeader };

    private static SeenRequest Hidden(SeenRequest request) => request with
    {
        Query = HideParameter(request.Query, "socialToken"),
        Headers = request.Headers.ToDictionary(h => h.Key, h => SecretHeaders.Contains(h.Key, StringComparer.OrdinalIgnoreCase) ? Hide : h.Value, StringComparer.OrdinalIgnoreCase),
    };

    /// <summary>
    /// For "socialToken", "?a=1&amp;socialToken=xyz&amp;b=2" becomes
    /// "?a=1&amp;socialToken=(hidden)&amp;b=2"; a query without the name comes back unchanged.
    /// </summary>
    private static string HideParameter(string query, string name)
    {
        int at = query.IndexOf(name + "=", StringComparison.Ordinal);
        if (at < 0) return query;
        int start = at + name.Length + 1, end = query.IndexOf('&', start);
        return query[..start] + Hide + (end < 0 ? "" : query[end..]);
    }

    public static void Map(WebApplication app, ServerContext server)
    {
        // Runs before every handler of the group; a connection with no remote address also gets
        // 403.
        var control = app.MapGroup("/control").AddEndpointFilter(async (context, next) =>
            context.HttpContext.Connection.RemoteIpAddress is { } ip && System.Net.IPAddress.IsLoopback(ip) ? await next(context) : Results.StatusCode(403));
        control.MapPost("/faults", async (HttpRequest request) =>
        {
            try
            {
                // A body of JSON null deserialises to null; throwing JsonException gives it the
                // same 400 answer as malformed JSON.
                var fault = (await JsonSerializer.DeserializeAsync<Fault>(request.Body) ?? throw new JsonException("no fault")).Checked();
                server.Faults.Add(fault);
                return Results.Json(fault);
            }
            catch (Exception e) when (e is JsonException or ArgumentException)
            {
                return Results.BadRequest(e.Message);
            }
        });
        // Count here is the hits left: a fault added with 3 shows 2 after one match.
        control.MapGet("/faults", () => Results.Json(server.Faults.Active));
        control.MapDelete("/faults", () =>
        {
            server.Faults.Clear();
            return Results.NoContent();
        });
        control.MapGet("/requests", () => Results.Json(server.Requests.Select(Hidden)));
        control.MapDelete("/requests", () =>
        {
            server.ClearRequests();
            return Results.NoContent();
        });
        control.MapGet("/states/{stateId}", (string stateId) => Results.Json(new { players = server.Store.PlayersHolding(stateId) }));
        // The stored text is sent as it stands, without being parsed; a missing state gives 404.
        control.MapGet("/players/{id:long}/states/{stateId}", (long id, string stateId)
            => server.Store.State(id, stateId) is { } data ? Results.Text(data, "application/json") : Results.NotFound());
    }
}
