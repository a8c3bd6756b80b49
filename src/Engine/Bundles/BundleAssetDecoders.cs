namespace Gymnast.Engine;

/// <summary>
/// Turns the bytes of a bundle entry into an asset, chosen by the entry's file extension: PNG and JPEG files become
/// <see cref="Texture2D"/>, WAV and Ogg files <see cref="AudioClip"/>, every other file a <see cref="TextAsset"/>
/// (text, or raw bytes for kinds without a decoder). Other kinds are added, or these replaced, with <see cref="Register"/>. Registrations belong to the
/// current world. Main thread only.
/// </summary>
public static class BundleAssetDecoders
{
    private static readonly WorldLocal<Dictionary<string, Func<string, byte[], object?>>> decoders = new();

    /// <summary>Decodes files ending in <paramref name="extension"/> (".wav") with <paramref name="decode"/> (asset name, bytes; null when the bytes are unusable).</summary>
    public static void Register(string extension, Func<string, byte[], object?> decode)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(decode);
        decoders.Value[Normalize(extension)] = decode;
    }

    /// <summary>The asset made from an entry, or null (with an error line) when its bytes cannot be decoded.</summary>
    internal static object? Decode(BundleEntry entry, string bundleName)
    {
        var ext = Normalize(Path.GetExtension(entry.File));
        object? asset;
        try
        {
            if (decoders.Value.TryGetValue(ext, out var custom)) asset = custom(entry.Name, entry.Bytes);
            else if (ext is ".png" or ".jpg" or ".jpeg") asset = ImageConversion.LoadTexture(entry.Bytes);
            else if (ext is ".wav" or ".ogg") asset = AudioClip.Load(entry.Name, entry.Bytes);
            else asset = new TextAsset(entry.Name, entry.Bytes);
        }
        catch (Exception e)
        {
            EngineConsole.Error($"Asset '{entry.Name}' of bundle '{bundleName}' could not be decoded: {e.Message}");
            return null;
        }
        if (asset is null) EngineConsole.Error($"Asset '{entry.Name}' of bundle '{bundleName}' could not be decoded from '{entry.File}'");
        else if (asset is EngineObject named && named.Name.Length == 0) named.Name = entry.Name;
        return asset;
    }

    private static string Normalize(string extension) =>
        (extension.StartsWith('.') ? extension : "." + extension).ToLowerInvariant();
}
