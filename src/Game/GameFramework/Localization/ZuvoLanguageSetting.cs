using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.GameFramework;

/// <summary>
/// Decides the current language: the player's stored choice under "ZuvoLanguageSetting_SAVEKEY", else the device's.
/// A stored value that names no language counts as no choice. Main thread only.
/// </summary>
public static class ZuvoLanguageSetting
{
    public const string SAVEKEY = "ZuvoLanguageSetting_SAVEKEY";

    private static readonly string[] s_names =
    {
        "language_en", "language_zh_hans", "language_ja", "language_ko", "language_zh_hant", "language_ru",
        "language_fr", "language_it", "language_de", "language_es", "language_pt",
    };

    private static bool s_loaded;

    /// <summary>The current language; English until loaded.</summary>
    public static ZuvoLanguage Language { get; private set; } = ZuvoLanguage.English;

    /// <summary>Picks the current language once the table has loaded; until the table has loaded, a later call tries again.</summary>
    public static void LoadLanguage()
    {
        if (s_loaded) return;
        var language = OVPlayerPrefs.HasKey(SAVEKEY) && TryParse(OVPlayerPrefs.GetValue(SAVEKEY, ""), out var stored) ? stored : GetDeviceLanguage();
        Language = language;
        ZuvoLocalization.SetLanguage(GetLanguageName(language));
        s_loaded = ZuvoLocalization.IsDictionaryLoaded;
    }

    /// <summary>Stores the player's choice, makes it current and selects its column.</summary>
    public static void SetLanguage(ZuvoLanguage language)
    {
        OVPlayerPrefs.SetValue(SAVEKEY, language.ToString());
        Language = language;
        ZuvoLocalization.SetLanguage(GetLanguageName(language));
    }

    /// <summary>The column name of the language ("language_fr"); "language_en" for a value outside the table.</summary>
    public static string GetLanguageName(ZuvoLanguage language)
        => (int)language is >= 1 and <= 10 ? s_names[(int)language] : s_names[0];

    /// <summary>The device's language: the platform's language text on Android, the engine's system language elsewhere.</summary>
    public static ZuvoLanguage GetDeviceLanguage()
        => Application.Platform == RuntimePlatform.Android ? FromAndroidLanguage(ZuvoNative.GetCurrentLanguage()) : FromSystemLanguage(Application.SystemLanguage);

    /// <summary>The language of an Android language text ("pt_BR"), tested by prefix.</summary>
    public static ZuvoLanguage FromAndroidLanguage(string? text)
    {
        text ??= "";
        if (text.StartsWith("zh_CN", StringComparison.Ordinal)) return ZuvoLanguage.ChineseSimplified;
        if (text.StartsWith("ja", StringComparison.Ordinal)) return ZuvoLanguage.Japanese;
        if (text.StartsWith("ko", StringComparison.Ordinal)) return ZuvoLanguage.Korean;
        if (text.StartsWith("zh_TW", StringComparison.Ordinal) || text.StartsWith("zh_HK", StringComparison.Ordinal)) return ZuvoLanguage.ChineseTraditional;
        if (text.StartsWith("ru", StringComparison.Ordinal)) return ZuvoLanguage.Russia;
        if (text.StartsWith("fr", StringComparison.Ordinal)) return ZuvoLanguage.French;
        if (text.StartsWith("it", StringComparison.Ordinal)) return ZuvoLanguage.Italien;
        if (text.StartsWith("de", StringComparison.Ordinal)) return ZuvoLanguage.German;
        if (text.StartsWith("es", StringComparison.Ordinal)) return ZuvoLanguage.Spanish;
        if (text.StartsWith("pt", StringComparison.Ordinal)) return ZuvoLanguage.Portuguese;
        return ZuvoLanguage.English;
    }

    /// <summary>
    /// The language of the engine's system language. A desktop names its Chinese as simplified or traditional
    /// ("zh_CN", "zh_TW"), so each reads in its own column of the table rather than in English.
    /// </summary>
    public static ZuvoLanguage FromSystemLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ZuvoLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional => ZuvoLanguage.ChineseTraditional,
        SystemLanguage.Japanese => ZuvoLanguage.Japanese,
        SystemLanguage.Korean => ZuvoLanguage.Korean,
        SystemLanguage.Russian => ZuvoLanguage.Russia,
        SystemLanguage.French => ZuvoLanguage.French,
        SystemLanguage.Italian => ZuvoLanguage.Italien,
        SystemLanguage.German => ZuvoLanguage.German,
        SystemLanguage.Spanish => ZuvoLanguage.Spanish,
        SystemLanguage.Portuguese => ZuvoLanguage.Portuguese,
        _ => ZuvoLanguage.English,
    };

    /// <summary>Forgets the loaded language (tests).</summary>
    internal static void ResetStatics()
    {
        s_loaded = false;
        Language = ZuvoLanguage.English;
    }

    private static bool TryParse(string text, out ZuvoLanguage language)
        => Enum.TryParse(text, ignoreCase: false, out language) && Enum.IsDefined(language) && !text.Any(char.IsDigit);
}
