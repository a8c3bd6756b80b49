/*
 * Serves HTTP to the network tests. The constructor picks a port, starts listening and sends
 * AcceptLoop to the thread pool. For each request the loop reads the body, records it in Requests
 * and only then starts the handler, so an answered request has already been recorded. Dispose ends
 * the loop by stopping the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Gymnast.Engine.Tests.Net;

/// <summary>An HTTP server on a free loopback port that answers every request with a handler, and remembers what it was sent.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Task> handler;
    private readonly CancellationTokenSource stop = new();

    public sealed record Received(string Method, string Path, Dictionary<string, string?> Headers, byte[] Body);

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        this.handler = handler;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    public List<Received> Requests { get; } = new();

    /// <summary>A port nothing listens on.</summary>
    public static int FreePort()
    {
        // Port 0 asks the system to choose; the number must be read before Stop, while the socket
        // is still bound.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Writes a status, headers and a text body.</summary>
    public static async Task Answer(HttpListenerContext c, int status, string body, params (string Name, string Value)[] headers)
    {
        c.Response.StatusCode = status;
        foreach (var (name, value) in headers) c.Response.Headers[name] = value;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        // Counted in bytes, not characters: é takes two.
        c.Response.ContentLength64 = bytes.Length;
        await c.Response.OutputStream.WriteAsync(bytes);
        c.Response.Close();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext c;
            try { c = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            using var body = new MemoryStream();
            await c.Request.InputStream.CopyToAsync(body);
            // Header names ignore case here, as they do in HTTP.
            var headers = c.Request.Headers.AllKeys.ToDictionary(k => k!, k => c.Request.Headers[k], StringComparer.OrdinalIgnoreCase);
            lock (Requests) Requests.Add(new Received(c.Request.HttpMethod, c.Request.Url!.AbsolutePath, headers, body.ToArray()));
            // Not awaited, so a handler that never answers does not keep later requests from being
            // accepted.
            _ = Task.Run(() => handler(c));
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        // Stopping makes the pending GetContextAsync throw, and the catch in AcceptLoop then
        // leaves the loop.
        try { listener.Stop(); listener.Close(); }
        catch (ObjectDisposedException) { }
    }
}
