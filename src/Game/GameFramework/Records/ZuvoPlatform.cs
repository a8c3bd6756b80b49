using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Class-wide facts about the platform's local paths.</summary>
public static class ZuvoPlatform
{
    /// <summary>Empty on Android, "file://" everywhere else.</summary>
    public static string LocalPathProtocalHeader => Application.Platform == RuntimePlatform.Android ? "" : "file://";

    public static string StreamingAssetRootPath => LocalPathProtocalHeader + Application.StreamingAssetsPath + "/";
}
