namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// The newest game requests received, oldest first, for tests to read: a window bounded in requests and in body
/// text, so a long run or a huge post never grows it past a few megabytes.
/// </summary>
public sealed class RequestLog
{
    public const int MaxRequests = 1000;

    /// <summary>The most of one body kept: its first characters.</summary>
    public const int MaxBodyChars = 1 << 20;

    /// <summary>The most body text the whole window keeps.</summary>
    public const long MaxWindowChars = 8L << 20;

    private readonly Queue<SeenRequest> _requests = new();
    private readonly object _lock = new();
    private long _chars;

    public void Add(SeenRequest request)
    {
        if (request.Body.Length > MaxBodyChars) request = request with { Body = request.Body[..MaxBodyChars] };
        lock (_lock)
        {
            _requests.Enqueue(request);
            _chars += request.Body.Length;
            while (_requests.Count > MaxRequests || _chars > MaxWindowChars) _chars -= _requests.Dequeue().Body.Length;
        }
    }

    public IReadOnlyList<SeenRequest> ToList()
    {
        lock (_lock) return _requests.ToArray();
    }

    public void Clear()
    {
        lock (_lock)
        {
            _requests.Clear();
            _chars = 0;
        }
    }
}
