using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.GameFramework;

/// <summary>
/// One set of localisation tables: the CSV table (key to one text per language column) read from the text asset
/// "GameLocalization", and the older one-language "key = text" table that stands in when the CSV is missing. The
/// selected column is remembered under the setting "Language". A language the CSV header does not name falls back
/// to "language_en" rather than leaving the player with bare keys. Main thread only.
/// </summary>
internal sealed class LocalizationTables
{
    public const string DefaultLanguage = "language_en";
    public const string LanguageKey = "Language";
    public const string AssetName = "GameLocalization";
    private const string MobileSuffix = " Mobile";
    private const string HeaderKey = "KEY";

    private readonly bool _second;
    private Dictionary<string, string[]> mDictionary = new(StringComparer.Ordinal);
    private Dictionary<string, string> mOldDictionary = new(StringComparer.Ordinal);
    private string[] mLanguages = Array.Empty<string>();
    private int mLanguageIndex = -1;
    private string mLanguage = "";
    private bool localizationHasBeenSet;
    private bool _missingReported;

    /// <summary>
    /// <paramref name="second"/> gives the variant kept beside the main tables: its language setter acts only on a
    /// new name, its loading counts as done once the CSV bytes were taken, it does not fall back to English old-style
    /// text and an old-style table marks loading as not done.
    /// </summary>
    public LocalizationTables(bool second) => _second = second;

    public bool IsDictionaryLoaded => mDictionary.Count > 0 || mOldDictionary.Count > 0;

    public string[] KnownLanguages
    {
        get
        {
            if (!localizationHasBeenSet) LoadDictionary(OVPlayerPrefs.GetValue(LanguageKey, DefaultLanguage));
            return mLanguages;
        }
    }

    public Dictionary<string, string[]> Dictionary
    {
        get
        {
            EnsureLoaded();
            return mDictionary;
        }
        set
        {
            localizationHasBeenSet = value is not null;
            mDictionary = value ?? new Dictionary<string, string[]>(StringComparer.Ordinal);
        }
    }

    public string Language
    {
        get
        {
            if (mLanguage.Length == 0)
            {
                var known = KnownLanguages;
                mLanguage = OVPlayerPrefs.GetValue(LanguageKey, known.Length > 0 ? known[0] : DefaultLanguage);
                LoadAndSelect(mLanguage);
            }
            return mLanguage;
        }
        set
        {
            value ??= "";
            if (_second ? mLanguage == value : mLanguage == value && IsDictionaryLoaded) return;
            mLanguage = value;
            LoadAndSelect(value);
        }
    }

    /// <summary>
    /// The key's text in the selected language, the mobile variant first. A row that stops before the selected
    /// column gives its English text (the mobile row's, then the plain one's); a key with neither gives itself.
    /// </summary>
    public string Get(string key)
    {
        EnsureLoaded();
        var mobile = key + MobileSuffix;
        if (mLanguageIndex != -1)
        {
            mDictionary.TryGetValue(mobile, out var mobileTexts);
            mDictionary.TryGetValue(key, out var texts);
            if ((Column(mobileTexts, mLanguageIndex) ?? Column(texts, mLanguageIndex)) is { } selected) return selected;
            if (mobileTexts is not null || texts is not null)
            {
                int english = EnglishIndex();
                return Column(mobileTexts, english) ?? Column(texts, english) ?? key;
            }
        }
        else if (mOldDictionary.TryGetValue(mobile, out var oldMobile)) return oldMobile;
        return mOldDictionary.TryGetValue(key, out var old) ? old : key;
    }

    private static string? Column(string[]? texts, int index) => texts is not null && index >= 0 && index < texts.Length ? texts[index] : null;

    private int EnglishIndex() => mDictionary.TryGetValue(HeaderKey, out var names) ? Array.IndexOf(names, DefaultLanguage) : -1;

    /// <summary>The text with its placeholders filled; a text whose placeholders do not fit the arguments comes back as it stands, with an error line.</summary>
    public string Format(string key, params object?[] args)
    {
        var text = Get(key);
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException e)
        {
            EngineConsole.Error("Localization text '" + key + "' does not fit its arguments: " + e.Message);
            return text;
        }
    }

    public bool Exists(string key)
    {
        EnsureLoaded();
        var mobile = key + MobileSuffix;
        return mDictionary.ContainsKey(mobile) || mOldDictionary.ContainsKey(mobile) || mDictionary.ContainsKey(key) || mOldDictionary.ContainsKey(key);
    }

    public bool LoadCSV(TextAsset? asset) => LoadCSV(asset?.Bytes.ToArray(), asset is null ? AssetName + ".csv" : asset.Name + ".csv");

    /// <summary>
    /// Reads the CSV: the header's first field becomes "KEY", its others the language names; false for no bytes or a
    /// header of fewer than two fields. <paramref name="source"/> names the file in what the reader reports.
    /// </summary>
    public bool LoadCSV(byte[]? bytes, string source = AssetName + ".csv")
    {
        if (bytes is null || bytes.Length == 0) return false;
        var reader = new GameByteReader(bytes, source);
        var header = reader.ReadCSV();
        if (header is null || header.size < 2) return false;
        mDictionary.Clear();
        header[0] = HeaderKey;
        mLanguages = new string[header.size - 1];
        for (int i = 1; i < header.size; i++) mLanguages[i - 1] = header[i];
        for (var row = header; row is not null; row = reader.ReadCSV()) AddRow(row);
        return true;
    }

    public void Load(TextAsset asset) => Set(asset.Name, asset.Bytes.ToArray());

    /// <summary>Makes the "key = text" lines of the bytes the old-style table of the named language.</summary>
    public void Set(string languageName, byte[]? bytes)
    {
        var table = new GameByteReader(bytes).ReadDictionary();
        mLanguage = languageName;
        OVPlayerPrefs.SetValue(LanguageKey, languageName);
        mOldDictionary = table;
        mLanguageIndex = -1;
        mLanguages = new[] { languageName };
        localizationHasBeenSet = !_second && table.Count > 0;
    }

    /// <summary>Forgets every table and the selection (tests).</summary>
    public void Reset()
    {
        mDictionary = new Dictionary<string, string[]>(StringComparer.Ordinal);
        mOldDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        mLanguages = Array.Empty<string>();
        mLanguageIndex = -1;
        mLanguage = "";
        localizationHasBeenSet = false;
        _missingReported = false;
    }

    private void EnsureLoaded()
    {
        if (!localizationHasBeenSet) Language = OVPlayerPrefs.GetValue(LanguageKey, DefaultLanguage);
    }

    private void AddRow(Util.Collections.GameBetterList<string> row)
    {
        if (row.size < 2 || string.IsNullOrEmpty(row[0])) return;
        var key = row[0];
        var texts = new string[row.size - 1];
        for (int i = 1; i < row.size; i++) texts[i - 1] = row[i];
        try
        {
            if (mDictionary.ContainsKey(key)) EngineConsole.Warning("Localization key '" + key + "' is already present");
            mDictionary[key] = texts;
        }
        catch (Exception e)
        {
            EngineConsole.Error("Unable to add '" + key + "' to the Localization dictionary.\n" + e.Message);
        }
    }

    private bool SelectLanguage(string name)
    {
        mLanguageIndex = -1;
        if (mDictionary.Count == 0 || !mDictionary.TryGetValue(HeaderKey, out var names)) return false;
        int index = Array.IndexOf(names, name);
        if (index < 0) return false;
        mOldDictionary.Clear();
        mLanguageIndex = index;
        mLanguage = name;
        OVPlayerPrefs.SetValue(LanguageKey, name);
        return true;
    }

    private bool LoadDictionary(string name)
    {
        if (!localizationHasBeenSet)
        {
            var csv = Resources.Load<TextAsset>(AssetName);
            if (csv is null && !_missingReported)
            {
                _missingReported = true;
                EngineConsole.Error("Localization table " + AssetName + ".csv not found in " + Resources.AssetsRoot + ": texts show their keys");
            }
            if (_second && csv is not null) localizationHasBeenSet = true;
            if (LoadCSV(csv))
            {
                localizationHasBeenSet = true;
                return true;
            }
        }
        if (string.IsNullOrEmpty(name)) return false;
        var asset = Resources.Load<TextAsset>(name);
        if (asset is null || asset.Bytes.Length == 0)
        {
            if (_second) return false;
            asset = Resources.Load<TextAsset>(DefaultLanguage);
        }
        Set(name, asset?.Bytes.ToArray());
        return IsDictionaryLoaded;
    }

    private bool LoadAndSelect(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            if (mDictionary.Count == 0 && !LoadDictionary(name)) return false;
            if (SelectLanguage(name) || (name != DefaultLanguage && SelectLanguage(DefaultLanguage))) return true;
        }
        if (mOldDictionary.Count > 0) return true;
        mOldDictionary.Clear();
        mDictionary.Clear();
        if (string.IsNullOrEmpty(name)) OVPlayerPrefs.DeleteKey(LanguageKey);
        return false;
    }
}
