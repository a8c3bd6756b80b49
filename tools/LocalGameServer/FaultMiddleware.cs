using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>Records every game request (on a server for tests) and applies the first active fault that is for it.</summary>
public static class FaultMiddleware
{
    /// <summary>Items keys the data route reads for the faults that change its answer.</summary>
    public const string FullSyncItem = "runFullSync";
    public const string BlobItem = "blob";

    public static void Use(WebApplication app, ServerContext server) => app.Use(async (context, next) =>
    {
        var request = context.Request;
        string path = request.Path.Value?.TrimStart('/') ?? "";
        if (path.StartsWith(ControlRoutes.Prefix, StringComparison.Ordinal))
        {
            await next(context);
            return;
        }
        if (server.Options.ForTests) await Record(context, server);

        var fault = server.Faults.Take(request.Method, path);
        switch (fault?.Kind)
        {
            case null:
                await next(context);
                break;
            case "status":
                context.Response.StatusCode = fault.Status;
                if (fault.Body is not null) await context.Response.WriteAsync(fault.Body);
                break;
            case "ovstatus":
                context.Response.Headers["OVSTATUS"] = fault.Value;
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync(fault.Body ?? "{}");
                break;
            case "drop":
                context.Abort();
                break;
            case "late":
                try
                {
                    await Task.Delay(TimeSpan.FromSeconds(fault.Delay), server.Time, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    // The client gave up (or was killed) while it waited: nothing of its request is stored.
                    return;
                }
                await next(context);
                break;
            case "error":
                await server.Error(fault.Code, fault.Message, fault.Title).ExecuteAsync(context);
                break;
            default:
                context.Items[fault.Kind] = true;
                await next(context);
                break;
        }
    });

    // Reads no more of the body than the log keeps, and rewinds it for the route.
    private static async Task Record(HttpContext context, ServerContext server)
    {
        var request = context.Request;
        request.EnableBuffering();
        var body = new StringBuilder();
        var chunk = new char[4096];
        using (var reader = new StreamReader(request.Body, Encoding.UTF8, leaveOpen: true))
            for (int read; body.Length < RequestLog.MaxBodyChars && (read = await reader.ReadAsync(chunk, context.RequestAborted)) > 0;) body.Append(chunk, 0, read);
        request.Body.Position = 0;
        // The path as sent, before the server decodes it.
        string raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? request.Path.Value ?? "";
        int query = raw.IndexOf('?');
        server.Record(new SeenRequest(request.Method, query < 0 ? raw : raw[..query], request.QueryString.Value ?? "",
            request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase), body.ToString()));
    }

    /// <summary>The record wrapped as a blob: its id and the Base64 of its JSON's UTF-8 bytes.</summary>
    public static JsonObject Blob(string id, string json)
        => new() { ["id"] = id, ["data"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(json)) };
}
