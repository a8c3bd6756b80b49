namespace Gymnast.GameFramework;

/// <summary>The framework's own phone plug-in (device language, installed apps); a desktop has none, so it answers as a desktop.</summary>
public static class ZuvoCommonAndroid
{
    /// <summary>Whether the application of that package is installed; never on a desktop.</summary>
    public static bool IsAppInstalled(string packageName)
    {
        _ = packageName;
        return false;
    }

    /// <summary>The device locale; "en-US" off the phone (with a hyphen, where the phone answers "zh_CN").</summary>
    public static string GetCurrentLanguage() => "en-US";
}
