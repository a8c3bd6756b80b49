using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// The game's localisation table: texts by key in the selected language, loaded on first demand. A key followed by
/// " Mobile" wins over the key; a key missing from the table comes back unchanged. Main thread only.
/// </summary>
public static class ZuvoLocalization
{
    public const string DEFAULT_LANGUAGE = LocalizationTables.DefaultLanguage;

    internal static readonly LocalizationTables Tables = new(second: false);

    public static string Get(string key) => Tables.Get(key);

    public static string Localize(string key) => Tables.Get(key);

    /// <summary>The text of the key with {0}, {1}, ... filled from the arguments.</summary>
    public static string Format(string key, params object?[] args) => Tables.Format(key, args);

    public static bool Exists(string key) => Tables.Exists(key);

    public static void SetLanguage(string languageName) => Tables.Language = languageName;

#pragma warning disable IDE1006
    /// <summary>The selected language name ("language_fr"); writing it selects that column.</summary>
    public static string language { get => Tables.Language; set => Tables.Language = value; }

    public static string[] knownLanguages => Tables.KnownLanguages;

    public static Dictionary<string, string[]> dictionary { get => Tables.Dictionary; set => Tables.Dictionary = value; }

    public static bool isActive => true;
#pragma warning restore IDE1006

    public static bool IsDictionaryLoaded => Tables.IsDictionaryLoaded;

    public static bool LoadCSV(byte[]? bytes) => Tables.LoadCSV(bytes);

    public static bool LoadCSV(TextAsset? asset) => Tables.LoadCSV(asset);

    public static void Load(TextAsset asset) => Tables.Load(asset);

    public static void Set(string languageName, byte[]? bytes) => Tables.Set(languageName, bytes);

    /// <summary>Forgets the tables (tests).</summary>
    internal static void ResetStatics() => Tables.Reset();
}
