using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Asset helpers. Copying out of the streaming assets lives here; the class is partial so that other helpers can join it in their own files.</summary>
public static partial class AssetUtils
{
    /// <summary>Nothing to unpack on this platform.</summary>
    public static void UnzipAndroidStreamingAsset() { }

    /// <summary>
    /// Copies a streaming asset to a writable file, creating or replacing it. A packaged location (an archive or an
    /// address) cannot be read without letting frames pass, so it answers false at once. Every failure answers false.
    /// </summary>
    public static bool CopyStreamingAssetsFile(string streamingAssetsfileRelativePath, string destinationFilePath)
    {
        try
        {
            string source = Path.Combine(Application.StreamingAssetsPath, streamingAssetsfileRelativePath);
            if (source.Contains("jar:file", StringComparison.Ordinal) || source.Contains("://", StringComparison.Ordinal))
                return CopyPackaged(source, destinationFilePath);
            if (!File.Exists(source)) return false;
            File.WriteAllBytes(destinationFilePath, File.ReadAllBytes(source));
            return true;
        }
        catch (Exception e)
        {
            EngineConsole.Exception(e);
            return false;
        }
    }

    private static bool CopyPackaged(string source, string destination)
    {
        EngineConsole.Log("trying to read file: " + source);
        // The engine hands a request's result over on the main loop, which this call is holding: a wait here could
        // only freeze the frames for the whole time limit and then fail, so the copy fails at once instead.
        EngineConsole.Warning($"a packaged streaming asset cannot be read while the frame loop waits: {source} (not copied to {destination})");
        return false;
    }
}
