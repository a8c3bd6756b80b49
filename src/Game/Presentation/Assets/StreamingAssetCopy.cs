using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Asset helpers. Copying out of the streaming assets lives here; the class is partial so that other helpers can join it in their own files.</summary>
public static partial class AssetUtils
{
    /// <summary>How long a copy from a packaged location may wait for the engine's request, in seconds.</summary>
    private const int PackagedCopySeconds = 8;

    /// <summary>Nothing to unpack on this platform.</summary>
    public static void UnzipAndroidStreamingAsset() { }

    /// <summary>
    /// Copies a streaming asset to a writable file, creating or replacing it. A packaged location (an archive or an
    /// address) is read through the engine's request, waited for on the calling thread for up to 8 s. Every failure
    /// answers false; only exceptions are logged.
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
        float start = Time.RealtimeSinceStartup;
        var request = HttpRequest.Get(source).Send();
        EngineConsole.Log("trying to read file: " + source);
        // The engine hands a request's result over on the main loop, so this wait can only end when the copy runs
        // off the main thread; on the main thread it ends by the time limit.
        while (!request.IsDone)
        {
            if ((int)(Time.RealtimeSinceStartup - start) >= PackagedCopySeconds)
            {
                request.Abort();
                return false;
            }
            Thread.Sleep(10);
        }
        if (!string.IsNullOrEmpty(request.Error)) return false;
        File.WriteAllBytes(destination, request.Bytes);
        return true;
    }
}
