using System.Text;

namespace Gymnast.Engine;

/// <summary>
/// One HTTP GET or POST, or a read of a "file://" address. Nothing happens until <see cref="Send"/>; a transfer
/// runs off the main thread (a file is read at the start of the next frame) and its result is handed over on the
/// main loop at the start of a frame, so
/// <see cref="AsyncOperation.IsDone"/>, the response and <see cref="AsyncOperation.Completed"/> only change there.
/// A routine can yield the request to wait for it. A failed request (refused connection, time-out, bad address)
/// completes with <see cref="Error"/> set; it never throws into the frame.
/// </summary>
public sealed class HttpRequest : AsyncOperation
{
    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private CancellationTokenSource? cancel;
    private volatile bool aborted;
    private long bytesReceived;
    private float progress;
    private HttpOutcome? outcome;
    private string? text;

    /// <summary>A request with the given method ("GET" or "POST") and, for POST, a body.</summary>
    public HttpRequest(string url, string method = "GET", byte[]? body = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrWhiteSpace(method);
        Url = url;
        Method = method.ToUpperInvariant();
        Body = body;
    }

    private static int inFlight;

    /// <summary>Network transfers started and not yet handed back to the main loop, across all requests.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    /// <summary>A GET of the address (not yet sent).</summary>
    public static HttpRequest Get(string url) => new(url);

    /// <summary>A POST of the body bytes to the address (not yet sent).</summary>
    public static HttpRequest Post(string url, byte[] body) => new(url, "POST", body ?? throw new ArgumentNullException(nameof(body)));

    /// <summary>A POST of the text, as UTF-8, to the address (not yet sent).</summary>
    public static HttpRequest Post(string url, string body) => Post(url, Encoding.UTF8.GetBytes(body ?? throw new ArgumentNullException(nameof(body))));

    /// <summary>The address.</summary>
    public string Url { get; }

    /// <summary>"GET", "POST" or another method name.</summary>
    public string Method { get; }

    /// <summary>The bytes sent as the body, or null.</summary>
    public byte[]? Body { get; }

    /// <summary>Seconds the whole transfer may take before it fails with a time-out; 0 or less means no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>
    /// Most bytes of body the request takes; 0 or less means no limit. A body announced or streamed past it is refused
    /// before it is held: the request fails with <see cref="BodyTooLarge"/> set and keeps none of it.
    /// </summary>
    public long MaxBodyBytes { get; set; }

    /// <summary>
    /// Whether a redirect is followed to where it points (the default). A request whose headers hold secrets sets
    /// it off: a redirect then ends the request with its own status and <see cref="Error"/> set, and nothing is
    /// sent to the other address.
    /// </summary>
    public bool FollowRedirects { get; set; } = true;

    /// <summary>True once <see cref="Send"/> was called.</summary>
    public bool IsSent { get; private set; }

    /// <summary>The headers to send, in the order they were set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => requestHeaders;

    /// <summary>Sets a header to send, replacing an earlier value of the same name. "Content-Length" is always the body's own.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (IsSent) throw new InvalidOperationException("The request has already been sent");
        requestHeaders.RemoveAll(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase));
        requestHeaders.Add(new(name, value));
    }

    /// <summary>Starts the transfer and returns the request, so that it can be yielded at once. Call on the main thread.</summary>
    public HttpRequest Send()
    {
        if (IsSent) return this;
        IsSent = true;
        var queue = World.Current.MainThread;
        if (aborted)
        {
            queue.Post(() => Complete(HttpOutcome.Failed("Request aborted")));
            return this;
        }
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || !(uri.IsFile || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            queue.Post(() => Complete(HttpOutcome.Failed($"Bad URL: '{Url}'")));
            return this;
        }
        if (uri.IsFile)
        {
            // A local file is read on the main loop at the start of the next frame, so that a run on a hand-driven
            // clock gets it after a set number of frames however fast it steps.
            queue.Post(() => Complete(aborted ? HttpOutcome.Failed("Request aborted") : HttpTransport.ReadFile(uri, MaxBodyBytes)));
            return this;
        }
        cancel = new CancellationTokenSource();
        if (Timeout > 0) cancel.CancelAfter(TimeSpan.FromSeconds(Timeout));
        var token = cancel.Token;
        var headers = requestHeaders.ToArray();
        Interlocked.Increment(ref inFlight);
        Task.Run(async () =>
        {
            HttpOutcome result;
            try { result = await HttpTransport.RunAsync(this, uri, headers, OnProgress, () => aborted, token).ConfigureAwait(false); }
            catch (Exception e) { result = HttpOutcome.Failed("Request failed: " + e.Message); } // whatever happens, the request completes
            queue.Post(() => Complete(result));
            Interlocked.Decrement(ref inFlight);
        });
        return this;
    }

    /// <summary>Stops the transfer; the request completes with the error "Request aborted" unless it had already finished.</summary>
    public void Abort()
    {
        if (IsDone || aborted) return;
        aborted = true;
        if (!IsSent)
        {
            Send();
            return;
        }
        try { cancel?.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    /// <summary>
    /// Null on success; otherwise why the request failed, for an HTTP status of 400 and above "{code} {reason}" (such
    /// as "404 Not Found"), for a redirect not followed "{code} {reason} (redirect not followed)".
    /// </summary>
    public string? Error => outcome?.Error;

    /// <summary>True when the request failed because the body went past <see cref="MaxBodyBytes"/>.</summary>
    public bool BodyTooLarge => outcome?.TooLarge ?? false;

    /// <summary>True when the request failed before a connection to the server was open, so nothing of it was sent.</summary>
    public bool ConnectFailed => outcome?.ConnectFailed ?? false;

    /// <summary>The HTTP status code, or 0 when no answer came (or for a file).</summary>
    public int ResponseCode => outcome?.ResponseCode ?? 0;

    /// <summary>The body received, empty until done.</summary>
    public byte[] Bytes => outcome?.Body ?? Array.Empty<byte>();

    /// <summary>The body received as text (by the answer's charset, UTF-8 otherwise), empty until done.</summary>
    public string Text => outcome is null ? "" : text ??= Decode(outcome.Body, outcome.ContentCharset);

    /// <summary>Bytes of the body received so far.</summary>
    public long BytesReceived => outcome is not null ? outcome.Body.Length : Interlocked.Read(ref bytesReceived);

    /// <summary>The answer's headers by case-insensitive name, with the status line under "STATUS" ("HTTP/1.1 200 OK"); empty until done and without an answer.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => outcome?.Headers ?? HttpOutcome.NoHeaders;

    /// <summary>One answer header, or null.</summary>
    public string? GetResponseHeader(string name) => ResponseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Download progress from 0 to 1 (0 while the length is unknown), 1 once done.</summary>
    public override float Progress => IsDone ? 1f : Volatile.Read(ref progress);

    private void OnProgress(long received, long? length)
    {
        Interlocked.Exchange(ref bytesReceived, received);
        // Stays below 1 until the result has been handed over on the main loop.
        if (length is > 0) Volatile.Write(ref progress, Math.Min(0.99f, (float)((double)received / length.Value)));
    }

    private void Complete(HttpOutcome result)
    {
        if (IsDone) return;
        outcome = result;
        cancel?.Dispose();
        cancel = null;
        Finish();
    }

    private static string Decode(byte[] body, string? charset)
    {
        if (body.Length == 0) return "";
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"', ' ')); }
            catch (ArgumentException) { }
        }
        var s = encoding.GetString(body);
        return s.Length > 0 && s[0] == '\uFEFF' ? s[1..] : s;
    }

    /// <summary>
    /// Escapes a text for a URL query in form style: its UTF-8 bytes, a blank as "+", control and non-ASCII bytes and
    /// the reserved characters as "%" and two lower-case hex digits, everything else unchanged.
    /// </summary>
    public static string EscapeUrl(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var sb = new StringBuilder(text.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            if (b == ' ') sb.Append('+');
            else if (b < 32 || b > 126 || Reserved.Contains((char)b)) sb.Append('%').Append(b.ToString("x2"));
            else sb.Append((char)b);
        }
        return sb.ToString();
    }

    private const string Reserved = "&;:<>=?'/\\!#%+$,{}|^[]@\"`";
}
