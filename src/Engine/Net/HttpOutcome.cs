namespace Gymnast.Engine;

/// <summary>What a finished transfer produced; built off the main thread and handed to the request on the main loop.</summary>
internal sealed record HttpOutcome(string? Error, int ResponseCode, byte[] Body, IReadOnlyDictionary<string, string> Headers, string? ContentCharset, bool ConnectFailed = false, bool TooLarge = false)
{
    internal static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    internal static HttpOutcome Failed(string error, bool connectFailed = false) => new(error, 0, Array.Empty<byte>(), NoHeaders, null, connectFailed);

    /// <summary>A body past the request's cap: nothing of it is kept.</summary>
    internal static HttpOutcome Oversized(long cap, int code = 0, IReadOnlyDictionary<string, string>? headers = null)
        => new($"Body too large: more than {cap} bytes", code, Array.Empty<byte>(), headers ?? NoHeaders, null, TooLarge: true);
}
