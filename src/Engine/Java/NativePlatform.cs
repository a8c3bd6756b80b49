namespace Gymnast.Engine.Java;

/// <summary>
/// The one platform seam of the native-facing code: what it branches on. It follows the engine's platform; tests set
/// it to a phone so the phone roads run against an in-process Java side.
/// </summary>
public static class NativePlatform
{
    private static RuntimePlatform? s_override;

    /// <summary>The platform the native-facing code acts for.</summary>
    public static RuntimePlatform Current
    {
        get => s_override ?? Application.Platform;
        set => s_override = value;
    }

    /// <summary>True when acting for an Android phone.</summary>
    public static bool IsAndroid => Current == RuntimePlatform.Android;

    /// <summary>True on a desktop player (Windows, macOS or Linux).</summary>
    public static bool IsDesktopPlayer => Current is RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer or RuntimePlatform.LinuxPlayer;

    /// <summary>Follows the engine's platform again.</summary>
    public static void Reset() => s_override = null;
}
