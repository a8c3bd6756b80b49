using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// How game code reads its texts: <see cref="Get"/>, <see cref="Format"/> and <see cref="Localize"/> answer from
/// <see cref="ZuvoLocalization"/>. The other operations act on a second, separate set of tables that is kept for
/// callers that load their own. Main thread only.
/// </summary>
public static class GameLocalization
{
    private static readonly LocalizationTables Tables = new(second: true);

    public static string Get(string key) => ZuvoLocalization.Get(key);

    public static string Localize(string key) => ZuvoLocalization.Get(key);

    public static string Format(string key, params object?[] args) => ZuvoLocalization.Format(key, args);

    public static bool Exists(string key) => Tables.Exists(key);

    public static void SetLanguage(string languageName) => Tables.Language = languageName;

#pragma warning disable IDE1006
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

    /// <summary>Forgets the second set of tables (tests).</summary>
    internal static void ResetStatics() => Tables.Reset();
}
