/*
 * Turns the locale environment variables into a SystemLanguage, which ApplicationState asks for
 * when the options name no language. Detect picks the variable and passes its first entry to
 * FromLocale, which cuts the name down to a language code and looks it up. Chinese is settled
 * before the lookup, because its script depends on the second part of the name.
 */
namespace Gymnast.Engine;

/// <summary>Works out the system language from the locale environment (LANGUAGE, LC_ALL, LC_MESSAGES, LANG).</summary>
internal static class LocaleLanguage
{
    /// <summary>
    /// Order is precedence: Detect stops at the first non-blank variable, even if its language
    /// turns out to be Unknown.
    /// </summary>
    private static readonly string[] variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Keys ignore case, so "DE" matches "de"; "zh" is absent because FromLocale handles it first.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = SystemLanguage.English, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["ru"] = SystemLanguage.Russian, ["de"] = SystemLanguage.German, ["fr"] = SystemLanguage.French,
        ["es"] = SystemLanguage.Spanish, ["it"] = SystemLanguage.Italian, ["pt"] = SystemLanguage.Portuguese,
        ["nl"] = SystemLanguage.Dutch, ["pl"] = SystemLanguage.Polish, ["tr"] = SystemLanguage.Turkish,
        ["ar"] = SystemLanguage.Arabic, ["th"] = SystemLanguage.Thai, ["vi"] = SystemLanguage.Vietnamese,
        ["id"] = SystemLanguage.Indonesian, ["sv"] = SystemLanguage.Swedish, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian, ["da"] = SystemLanguage.Danish,
        ["fi"] = SystemLanguage.Finnish, ["cs"] = SystemLanguage.Czech, ["hu"] = SystemLanguage.Hungarian,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["uk"] = SystemLanguage.Ukrainian,
    };

    /// <summary>The language of the first locale variable that is set.</summary>
    internal static SystemLanguage Detect()
    {
        foreach (var name in variables)
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE is a colon-separated preference list; the first entry wins.
            return FromLocale(value.Split(':')[0]);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>The language of a locale name such as "zh_TW.UTF-8", "pt-BR" or "ru".</summary>
    internal static SystemLanguage FromLocale(string locale)
    {
        // Drops encoding and modifier: "de_DE.UTF-8" and "de_DE@euro" both leave "de_DE".
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            if (parts.Length == 1) return SystemLanguage.Chinese;
            // Only the second part counts: "zh-Hant-HK" is Traditional through "HANT", "zh_CN"
            // falls to Simplified.
            var rest = parts[1].ToUpperInvariant();
            return rest is "TW" or "HK" or "MO" or "HANT" ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        // Codes outside the table, such as "C" from "C.UTF-8", give Unknown.
        return byCode.TryGetValue(code, out var lang) ? lang : SystemLanguage.Unknown;
    }
}
