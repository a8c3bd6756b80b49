using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>Guesses the player's country from the device's language tag ("en_US" gives "us").</summary>
public sealed class GameCountryTool
{
    public const string DesktopRegion = "us";

    private static GameCountryTool? s_instance;

    public static GameCountryTool Instance => s_instance ??= new GameCountryTool();

    /// <summary>
    /// The native plug-in's language tag (language, "_", region), present only on a phone; on the desktop there is
    /// none and the answer is <see cref="DesktopRegion"/>.
    /// </summary>
    public static Func<string?>? LanguagePlugin { get; set; }

    internal static void ResetStatics()
    {
        s_instance = null;
        LanguagePlugin = null;
    }

    /// <summary>The device's two-letter region in lower case; "us" when it cannot be told.</summary>
    public string GetCountrySimpleName()
    {
        if (LanguagePlugin is not { } plugin) return DesktopRegion;
        string tag = plugin() ?? "";
        EngineConsole.Error("androidcountry:" + tag);
        int start = tag.IndexOf('_');
        if (start < 0) return DesktopRegion;
        int end = tag.IndexOf('_', start + 1);
        string region = end < 0 ? tag[(start + 1)..] : tag[(start + 1)..end];
        return region.Length < 2 ? DesktopRegion : region[..2].ToLowerInvariant();
    }
}
