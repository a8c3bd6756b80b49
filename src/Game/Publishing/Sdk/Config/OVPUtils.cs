using System.Collections;
using System.Text;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Streaming-asset reads of the plug-in layer.</summary>
public static class OVPUtils
{
    /// <summary>The file's text decoded as UTF-8, or null.</summary>
    public static string? ReadStreamingAssetsFile(string relativePath)
        => ReadDataFromStreamingAssets(relativePath) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// A plain file's bytes, or null when it is missing. A path inside the application package is never waited for
    /// here, since the wait would hold the frame; it is logged and answers null.
    /// </summary>
    public static byte[]? ReadDataFromStreamingAssets(string relativePath)
    {
        var path = Path.Combine(Application.StreamingAssetsPath, relativePath);
        if (IsPackagePath(path))
        {
            EngineConsole.Warning("OVPUtils: " + path + " lies inside the package; read it with a routine");
            return null;
        }
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>A routine reading a streaming-asset file, from inside the package too, giving up after 8 s.</summary>
    public static IEnumerator ReadDataRoutine(string relativePath, Action<byte[]?> done)
    {
        var path = Path.Combine(Application.StreamingAssetsPath, relativePath);
        if (!IsPackagePath(path))
        {
            done(ReadDataFromStreamingAssets(relativePath));
            yield break;
        }
        EngineConsole.Log("trying to read file: " + path);
        var request = HttpRequest.Get(path);
        request.Timeout = HarbexUtils.PackageReadTimeout;
        request.Send();
        float start = Time.RealtimeSinceStartup;
        while (!request.IsDone && Time.RealtimeSinceStartup - start < HarbexUtils.PackageReadTimeout) yield return null;
        if (!request.IsDone)
        {
            request.Abort();
            done(null);
            yield break;
        }
        done(request.Error is null ? request.Bytes : null);
    }

    private static bool IsPackagePath(string path) => path.Contains("jar:file", StringComparison.Ordinal) || path.Contains("://", StringComparison.Ordinal);
}
