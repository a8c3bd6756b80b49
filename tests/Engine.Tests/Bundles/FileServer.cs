using System.Net;
using Gymnast.Engine.Tests.Net;

namespace Gymnast.Engine.Tests.Bundles;

/// <summary>A loopback HTTP server that answers each path with the bytes stored for it, and 404 for any other.</summary>
public sealed class FileServer : IDisposable
{
    private readonly LoopbackServer server;

    public FileServer() => server = new LoopbackServer(Serve);

    /// <summary>The bodies by path ("/google/assetbundle/ui"); may be changed while the server runs.</summary>
    public Dictionary<string, byte[]> Files { get; } = new();

    public List<LoopbackServer.Received> Requests => server.Requests;

    public string Url(string path) => server.Url(path);

    private async Task Serve(HttpListenerContext c)
    {
        byte[]? body;
        lock (Files) Files.TryGetValue(c.Request.Url!.AbsolutePath, out body);
        if (body is null)
        {
            await LoopbackServer.Answer(c, 404, "missing");
            return;
        }
        c.Response.StatusCode = 200;
        c.Response.ContentLength64 = body.Length;
        await c.Response.OutputStream.WriteAsync(body);
        c.Response.Close();
    }

    public void Dispose() => server.Dispose();
}
