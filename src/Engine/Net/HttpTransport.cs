using System.Net;
using System.Net.Sockets;

namespace Gymnast.Engine;

/// <summary>Carries out requests: HTTP off the main thread through one shared <see cref="HttpClient"/>, and reads of "file://" addresses.</summary>
internal static class HttpTransport
{
    private const int ChunkSize = 16 * 1024;

    private static readonly Lazy<HttpClient> following = new(() => MakeClient(followRedirects: true));

    // A redirect followed carries the request's own headers to wherever it points: requests that hold secrets stop at it.
    private static readonly Lazy<HttpClient> direct = new(() => MakeClient(followRedirects: false));

    // Connections are pooled and recycled; the connect time-out keeps an unreachable host from hanging a request without a time-out of its own.
    private static HttpClient MakeClient(bool followRedirects) => new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(30),
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = followRedirects,
    })
    { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Runs the request; failures come back as an outcome with an error text, never as an exception.</summary>
    internal static async Task<HttpOutcome> RunAsync(HttpRequest request, Uri uri, IReadOnlyList<KeyValuePair<string, string>> headers,
        Action<long, long?> progress, Func<bool> aborted, CancellationToken cancel)
    {
        try
        {
            return await SendAsync(request, uri, headers, progress, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return HttpOutcome.Failed(aborted() ? "Request aborted" : $"Request timed out after {request.Timeout:0.###} s");
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            // Nothing reached the server: a caller may safely send even a non-idempotent request again.
            return HttpOutcome.Failed("Connection failed: " + e.Message, connectFailed: true);
        }
        catch (HttpRequestException e)
        {
            return HttpOutcome.Failed("Connection failed: " + e.Message);
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException or FormatException or UnauthorizedAccessException)
        {
            return HttpOutcome.Failed("Request failed: " + Innermost(e).Message);
        }
    }

    private static async Task<HttpOutcome> SendAsync(HttpRequest request, Uri uri, IReadOnlyList<KeyValuePair<string, string>> headers,
        Action<long, long?> progress, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
        if (request.Body is { } body) message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            // The transport writes the length itself; a caller's value could only disagree with the body.
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)) continue;
            if (value.AsSpan().IndexOfAny('\r', '\n') >= 0) return HttpOutcome.Failed($"Header '{name}' has a line break in its value");
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            message.Content ??= new ByteArrayContent(Array.Empty<byte>());
            if (!message.Content.Headers.TryAddWithoutValidation(name, value)) return HttpOutcome.Failed($"Header '{name}' cannot be sent");
        }

        var client = request.FollowRedirects ? following.Value : direct.Value;
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        var table = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers) table[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) table[h.Key] = string.Join(", ", h.Value);
        int code = (int)response.StatusCode;
        table["STATUS"] = HttpStatusText.StatusLine(code, response.ReasonPhrase);

        long? length = response.Content.Headers.ContentLength;
        long cap = request.MaxBodyBytes;
        // An announced length is only a claim: a body past the cap is refused before a byte is read.
        if (cap > 0 && length > cap) return HttpOutcome.Oversized(cap, code, table);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var bytes = await ReadAllAsync(stream, length, cap, progress, cancel).ConfigureAwait(false);
        if (bytes is null) return HttpOutcome.Oversized(cap, code, table);

        bool stopped = code is >= 300 and < 400 && !request.FollowRedirects;
        string? error = code >= 400 || stopped ? $"{code} {HttpStatusText.Phrase(code, response.ReasonPhrase)}" + (stopped ? " (redirect not followed)" : "") : null;
        return new HttpOutcome(error, code, bytes, table, response.Content.Headers.ContentType?.CharSet);
    }

    /// <summary>Reads a "file://" address at once; failures come back as an outcome with an error text.</summary>
    internal static HttpOutcome ReadFile(Uri uri, long cap)
    {
        var path = uri.LocalPath;
        try
        {
            if (!File.Exists(path)) return HttpOutcome.Failed($"File not found: {path}");
            if (cap > 0 && new FileInfo(path).Length > cap) return HttpOutcome.Oversized(cap);
            return new HttpOutcome(null, 0, File.ReadAllBytes(path), HttpOutcome.NoHeaders, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return HttpOutcome.Failed("Request failed: " + e.Message);
        }
    }

    /// <summary>The whole body, or null as soon as it goes past the cap (when there is one).</summary>
    private static async Task<byte[]?> ReadAllAsync(Stream stream, long? length, long cap, Action<long, long?> progress, CancellationToken cancel)
    {
        // The buffer grows with what arrives; the announced length is never reserved up front.
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        long received = 0;
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            received += n;
            if (cap > 0 && received > cap) return null;
            buffer.Write(chunk, 0, n);
            progress(received, length);
        }
        return buffer.ToArray();
    }

    private static Exception Innermost(Exception e)
    {
        while (e.InnerException is not null) e = e.InnerException;
        return e;
    }
}
