using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>Helpers of the SDK layer: streaming-asset reads, JSON and Java object builders, timed native logs.</summary>
public static class HarbexUtils
{
    /// <summary>How long a read from inside the application package may take.</summary>
    public const float PackageReadTimeout = 8f;

    private const string EnginePlayerClassName = "com.gymnast.engine.EnginePlayer";
    private static JavaClass? s_playerClass;

    /// <summary>The streaming-asset file's text, or null. A file inside the application package is not read here (that would hold the frame): use <see cref="ReadStreamingAssetsFileRoutine"/>.</summary>
    public static string? ReadStreamingAssetsFile(string relativePath)
    {
        try
        {
            var bytes = OVPUtils.ReadDataFromStreamingAssets(relativePath);
            return bytes is null ? null : Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e)
        {
            EngineConsole.Error("HarbexUtils::ReadStreamingAssetsFile failed reading " + relativePath + ": " + e.Message);
            return null;
        }
    }

    /// <summary>A routine that reads a streaming-asset file, inside the package too, and hands its text (or null) to <paramref name="done"/>.</summary>
    public static IEnumerator ReadStreamingAssetsFileRoutine(string relativePath, Action<string?> done)
        => OVPUtils.ReadDataRoutine(relativePath, bytes => done(bytes is null ? null : Encoding.UTF8.GetString(bytes)));

    /// <summary>Copies a streaming-asset file to a destination; false when it cannot be read or written.</summary>
    public static bool CopyStreamingAssetsFile(string relativePath, string destination)
    {
        try
        {
            var bytes = OVPUtils.ReadDataFromStreamingAssets(relativePath);
            if (bytes is null) return false;
            File.WriteAllBytes(destination, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error("HarbexUtils::CopyStreamingAssetsFile failed: " + e.Message);
            return false;
        }
    }

    /// <summary>The SDK configuration, with its fall-backs; "{}" when none can be read.</summary>
    public static string ReadHarbexConfigFromFile()
    {
        bool ios = NativePlatform.Current == RuntimePlatform.IPhonePlayer;
        var text = ReadStreamingAssetsFile(ios ? "harbex_ios.json" : "harbex_google.json");
        if (text is null && NativePlatform.IsAndroid) text = ReadStreamingAssetsFile("harbex_amazon.json");
        text ??= ReadStreamingAssetsFile("harbex.json");
        if (text is null)
        {
            text = ReadStreamingAssetsFile(ios ? "harbex_ios_.json" : "harbex_google_.json");
            if (text is not null) EngineConsole.Warning("HARBEX - You are using test json configuration file  !!");
        }
        if (text is not null) return text;
        EngineConsole.Error("HARBEXMgr::ReadHarbexConfigFromFile failed reading json file Assets/StreamingAssets/harbex.json !!");
        return "{}";
    }

    /// <summary>Files inside the application package are not reachable this way.</summary>
    public static string? ReadAndroidAssetsFile(string relativePath) => null;

    /// <summary>Copies a folder's files (never overwriting), and its subfolders when asked.</summary>
    public static void DirectoryCopy(string source, string destination, bool copySubDirs)
    {
        var dir = new DirectoryInfo(source);
        if (!dir.Exists) throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + source);
        Directory.CreateDirectory(destination);
        foreach (var file in dir.GetFiles())
        {
            var target = Path.Combine(destination, file.Name);
            if (!File.Exists(target)) file.CopyTo(target, false);
        }
        if (!copySubDirs) return;
        foreach (var sub in dir.GetDirectories()) DirectoryCopy(sub.FullName, Path.Combine(destination, sub.Name), true);
    }

    /// <summary>Unzips a streaming-asset zip into a folder through the native unzip helper; a temporary copy is removed afterwards.</summary>
    public static void Unzip(string zipPath, string destinationFolder)
    {
        var temp = Path.Combine(destinationFolder, Path.GetFileName(zipPath) + ".tmp");
        if (!CopyStreamingAssetsFile(zipPath, temp))
        {
            EngineConsole.Error("Unzip:: Didn't read streaming assets zip file " + zipPath);
            return;
        }
        try
        {
            var unzip = JavaBridge.Runtime?.NewObject("com.orvane.harbex.core.utils.ZipDecompress", new object?[] { temp, destinationFolder });
            unzip?.Call("setActivity", CurrentActivity);
            if (unzip is null || !unzip.Call<bool>("unzip"))
                EngineConsole.Error("HarbexUtils::Unzip file " + temp + " was not unzipped to " + destinationFolder);
        }
        catch (JavaException e)
        {
            EngineConsole.Error("HarbexUtils::Unzip file " + temp + " was not unzipped to " + destinationFolder + ": " + e.Message);
        }
        finally
        {
            try { File.Delete(temp); }
            catch (IOException e) { EngineConsole.Warning("HarbexUtils::Unzip could not remove " + temp + ": " + e.Message); }
        }
    }

    /// <summary>Asks the native file helper to make a folder.</summary>
    public static void MakeDir(string path)
        => JavaClass.Find("com.orvane.harbex.core.utils.HarbexFileUtils")?.CallStatic("makeDir", path);

    /// <summary>A flat string map as a JSON object in the SDK's layout ("key" : "value", comma-separated), every text escaped.</summary>
    public static string? BuildJsonStringFromDict(Dictionary<string, string>? map)
    {
        if (map is null) return null;
        var sb = new StringBuilder("{");
        bool first = true;
        foreach (var (key, value) in map)
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append(JsonSerializer.Serialize(key)).Append(" : ").Append(JsonSerializer.Serialize(value ?? ""));
        }
        return sb.Append('}').ToString();
    }

    /// <summary>A map of values written by the JSON writer.</summary>
    public static string? BuildJsonStringFromDict(Dictionary<string, object?>? map)
        => map is null ? null : JsonSerializer.Serialize(map);

    /// <summary>A Java hash map filled with the map's entries (missing texts become empty).</summary>
    public static JavaObject? CreateJavaHashMapFromDictionary(Dictionary<string, string>? map)
    {
        if (map is null || JavaBridge.Runtime is not { } runtime) return null;
        var hash = runtime.NewObject("java.util.HashMap", Array.Empty<object?>());
        if (hash is null) return null;
        foreach (var (key, value) in map) hash.Call("put", key ?? "", value ?? "");
        return hash;
    }

    /// <summary>A Java JSON object made from the map's JSON text.</summary>
    public static JavaObject? CreateJavaJSONObjectFromDictionary(Dictionary<string, object?>? map)
        => map is null ? null : JavaBridge.Runtime?.NewObject("org.json.JSONObject", new object?[] { BuildJsonStringFromDict(map) });

    /// <summary>
    /// The enumeration value named by the text: an exact name (ignoring case) first, then the first value in
    /// declaration order whose name contains the text or is contained in it; the default, logged, when none matches.
    /// </summary>
    public static T GetEnumFromString<T>(string? text) where T : struct, Enum
    {
        var wanted = (text ?? "").ToLowerInvariant();
        foreach (var value in Enum.GetValues<T>())
            if (value.ToString().ToLowerInvariant() == wanted) return value;
        foreach (var value in Enum.GetValues<T>())
        {
            var name = value.ToString().ToLowerInvariant();
            if (name.Contains(wanted, StringComparison.Ordinal) || wanted.Contains(name, StringComparison.Ordinal)) return value;
        }
        EngineConsole.Error("Didn't match enum " + typeof(T).Name + " value of " + text);
        return default;
    }

    /// <summary>The SDK consent type of its short text form.</summary>
    public static ConsentType StringToConsentType(string? text) => (text ?? "").ToLowerInvariant() switch
    {
        "pa" => ConsentType.PA,
        "npa" => ConsentType.NPA,
        "ua" => ConsentType.UA,
        "ne" => ConsentType.NE,
        _ => ConsentType.UNKNOWN,
    };

    /// <summary>A log line stamped with the real time since start.</summary>
    public static void NativeLog(string line)
        => EngineConsole.Log(Time.RealtimeSinceStartup.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + ":" + line);

    /// <summary>The application's package identifier.</summary>
    public static string BundleIdentifier => BuildFact("BundleIdentifier", "com.gymnast.game");

    /// <summary>The application's version text.</summary>
    public static string bundleVersion => BuildFact("BundleVersion", "1.0.0");

    public static string temporaryCachePath => "";

    /// <summary>The engine's Java player class, opened once.</summary>
    public static JavaClass? EnginePlayerJavaClass => s_playerClass ??= JavaClass.Find(EnginePlayerClassName);

    /// <summary>The current Android activity, or null.</summary>
    public static JavaObject? CurrentActivity => EnginePlayerJavaClass?.GetStatic<JavaObject>("currentActivity");

    private static string BuildFact(string key, string fallback)
    {
        foreach (var attribute in typeof(HarbexUtils).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (attribute.Key == key && !string.IsNullOrEmpty(attribute.Value)) return attribute.Value;
        return fallback;
    }

    /// <summary>Forgets the cached player class (tests).</summary>
    internal static void ResetStatics() => s_playerClass = null;
}
