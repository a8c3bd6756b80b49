using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>Records every game request and applies the first active fault that is for it.</summary>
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
        request.EnableBuffering();
        string body;
        using (var reader = new StreamReader(request.Body, Encoding.UTF8, leaveOpen: true)) body = await reader.ReadToEndAsync(context.RequestAborted);
        request.Body.Position = 0;
        // The path as sent, before the server decodes it.
        string raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? request.Path.Value ?? "";
        int query = raw.IndexOf('?');
        server.Record(new SeenRequest(request.Method, query < 0 ? raw : raw[..query], request.QueryString.Value ?? "",
            request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase), body));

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

    /// <summary>The record wrapped as a blob: its id and the Base64 of its JSON's UTF-8 bytes.</summary>
    public static JsonObject Blob(string id, string json)
        => new() { ["id"] = id, ["data"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(json)) };
}
