/*
 * Answers HTTP requests in tests from a table of paths. LoopbackServer calls Answer for each
 * request, which looks up the path and sends back the stored status and bytes. Tests add routes
 * while requests may be running, hence the concurrent dictionary, and count requests from the
 * server's own list under its lock.
 */
using System.Collections.Concurrent;
using System.Text;
using Gymnast.Engine.Tests.Net;

namespace Gymnast.Game.Tests.Presentation;

/// <summary>A real HTTP server on the loopback interface that answers fixed routes (404 otherwise) and counts the requests per path.</summary>
internal sealed class RouteServer : IDisposable
{
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _routes = new();
    private readonly LoopbackServer _server;

    public RouteServer() => _server = new LoopbackServer(Answer);

    public int Port => _server.Port;

    /// <summary>
    /// Registering a path again replaces its earlier answer.
    /// </summary>
    public void Route(string path, byte[] body, int status = 200) => _routes[path] = (status, body);

    public void Route(string path, string body, int status = 200) => Route(path, Encoding.UTF8.GetBytes(body), status);

    public int Hits(string path)
    {
        lock (_server.Requests) return _server.Requests.Count(r => r.Path == path);
    }

    private async Task Answer(System.Net.HttpListenerContext context)
    {
        // AbsolutePath leaves out the query, so "/a?x=1" is answered by the route "/a".
        var (status, body) = _routes.TryGetValue(context.Request.Url!.AbsolutePath, out var route) ? route : (404, Array.Empty<byte>());
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    public void Dispose() => _server.Dispose();
}
