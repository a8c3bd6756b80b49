namespace Gymnast.GameFramework;

/// <summary>The game's bundle version.</summary>
public static class ZuvoCurrentBundleVersion
{
    public const string version = "1.0.2";
}
