using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>
/// One picture being loaded, from the cache or the network: a routine waits for it like any engine operation, then
/// reads <see cref="Texture"/> and <see cref="Bytes"/>, or <see cref="Error"/> when it failed.
/// </summary>
public sealed class RemoteImageRequest : AsyncOperation
{
    internal RemoteImageRequest(string url, bool fromCache)
    {
        Url = url;
        FromCache = fromCache;
    }

    /// <summary>The picture's address.</summary>
    public string Url { get; }

    /// <summary>Whether the picture came from the cache file rather than the network.</summary>
    public bool FromCache { get; }

    /// <summary>Null on success; otherwise why nothing was loaded.</summary>
    public string? Error { get; private set; }

    /// <summary>The file's bytes (PNG or JPEG) on success; empty otherwise.</summary>
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The decoded picture on success.</summary>
    public Texture2D? Texture { get; private set; }

    internal void Succeed(byte[] bytes, Texture2D texture)
    {
        Bytes = bytes;
        Texture = texture;
        Finish();
    }

    internal void Fail(string error)
    {
        Error = error;
        Finish();
    }
}
