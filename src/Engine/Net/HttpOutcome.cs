namespace Gymnast.Engine;

/// <summary>What a finished transfer produced; built off the main thread and handed to the request on the main loop.</summary>
internal sealed record HttpOutcome(string? Error, int ResponseCode, byte[] Body, IReadOnlyDictionary<string, string> Headers, string? ContentCharset, bool ConnectFailed = false)
{
    internal static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    internal static HttpOutcome Failed(string error, bool connectFailed = false) => new(error, 0, Array.Empty<byte>(), NoHeaders, null, connectFailed);
}
