using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// The one country table of the game, read from the text asset "countryjson" in file order, and the player's chosen
/// country, kept as its position under "Record_Country_index" in the game record. Main thread only.
/// </summary>
public sealed class CountryJsonData
{
    public const string RecordKey = "Record_Country_index";
    public const string DefaultCountryCode = "US";

    private static CountryJsonData? s_instance;

    private readonly Dictionary<string, CountryJsonInfo> m_jsonDataDic = new(StringComparer.Ordinal);
    private readonly List<CountryJsonInfo> byIndex = new();
    private List<string>? specialCountryList;

#pragma warning disable IDE1006
    public readonly string path = "countryjson";

    /// <summary>The game record, taken from the game context (again later if the table was made before it was bound).</summary>
    public GameRecordStateModel? recordStateModel => record ??= ContestLocator.Find<GameRecordStateModel>();
#pragma warning restore IDE1006

    private GameRecordStateModel? record;

    private CountryJsonData() => Load();

    /// <summary>The table, made and loaded on first use.</summary>
    public static CountryJsonData Instance => s_instance ??= new CountryJsonData();

    /// <summary>Dispatched before a different country is stored.</summary>
    public CountryChangeSignal CountryChangeSignal { get; } = new();

    /// <summary>Forgets the table (tests).</summary>
    internal static void ResetStatics() => s_instance = null;

    private void Load()
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
        {
            EngineConsole.Error("CountryJsonData: text asset \"" + path + "\" not found; the country table is empty");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(asset.Text);
        }
        catch (JsonException e)
        {
            EngineConsole.Error("CountryJsonData: \"" + path + "\" is not valid JSON (" + e.Message + "); the country table is empty");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                EngineConsole.Error("CountryJsonData: \"" + path + "\" is not a JSON array; the country table is empty");
                return;
            }
            int position = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                var info = Read(element);
                if (info is null)
                    EngineConsole.Error("CountryJsonData: element " + position + " lacks one of code, en, cn, group; skipped");
                else if (m_jsonDataDic.ContainsKey(info.code))
                    EngineConsole.Error("CountryJsonData: element " + position + " repeats the code " + info.code + "; skipped");
                else
                {
                    m_jsonDataDic.Add(info.code, info);
                    byIndex.Add(info);
                }
                position++;
            }
        }
    }

    private static CountryJsonInfo? Read(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) return null;
        string? code = Member(element, "code"), en = Member(element, "en"), cn = Member(element, "cn"), group = Member(element, "group");
        if (code is null || en is null || cn is null || group is null) return null;
        return new CountryJsonInfo(code, en, cn, group);
    }

    private static string? Member(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var value)) return null;
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Null or JsonValueKind.Undefined => null,
            _ => value.GetRawText(),
        };
    }

    public int GetCountryCount() => byIndex.Count;

    public CountryJsonInfo? GetCountryInfoByIndex(int index) => index >= 0 && index < byIndex.Count ? byIndex[index] : null;

    public string GetCountryName(int index) => GetCountryInfoByIndex(index)?.en ?? "";

    public string GetCountryCode(int index) => GetCountryInfoByIndex(index)?.code ?? "";

    public string GetCountryIcon(int index) => GetCountryInfoByIndex(index)?.icon_path ?? "";

    /// <summary>The country of that exact code (codes are upper case), or null.</summary>
    public CountryJsonInfo? GetCountryInfoByCode(string? code)
        => code is not null && m_jsonDataDic.TryGetValue(code, out var info) ? info : null;

    public string GetCountryIcon(string? code) => GetCountryInfoByCode(code)?.icon_path ?? "";

    /// <summary>The position of that exact code; 0 also when the code is not in the table.</summary>
    public int CountryCodeToIndex(string? code)
    {
        for (int i = 0; i < byIndex.Count; i++)
            if (byIndex[i].code == code) return i;
        return 0;
    }

    /// <summary>The position of the country with that flag path; 0 when none has it.</summary>
    public int CountryIconNameToIndex(string? iconPath)
    {
        for (int i = 0; i < byIndex.Count; i++)
            if (byIndex[i].icon_path == iconPath) return i;
        return 0;
    }

    /// <summary>The countries of a group, in file order.</summary>
    public List<CountryJsonInfo> GetCountryJsonInfoListByGroup(EGroupType group)
    {
        string name = group.ToString();
        return byIndex.Where(c => c.group == name).ToList();
    }

    public CountryJsonInfo? GetDefaultJsonInfo() => GetCountryInfoByCode(DefaultCountryCode);

    public int GetRandomCountryIndex() => RandomSource.Range(0, byIndex.Count);

    public string GetRandomCountryIcon() => GetCountryIcon(GetRandomCountryIndex());

    public string GetRadnomCountryCode() => GetCountryCode(GetRandomCountryIndex());

    /// <summary>The stored position of the player's country, -1 when none is stored; storing a different one dispatches the change signal first.</summary>
    public int RecordCountryIndex
    {
        get => recordStateModel is { } record && record.HasKey(RecordKey) ? record.GetInt(RecordKey) : -1;
        set
        {
            if (value != RecordCountryIndex) CountryChangeSignal.Dispatch();
            recordStateModel?.SetData(RecordKey, value);
        }
    }

    public string RecordCountryCode => GetCountryCode(RecordCountryIndex);

    public string GetRecordCountryName() => GetCountryName(RecordCountryIndex);

    public string GetRecordCountryIcon() => GetCountryIcon(RecordCountryIndex);

    /// <summary>Fills the list of special flags: the leading countries, three of them twice, and the player's own (or Israel when hers is among them).</summary>
    public void InitSpecialCountry()
    {
        specialCountryList = new List<string>
        {
            "Flags/us", "Flags/us", "Flags/ru", "Flags/ru", "Flags/br", "Flags/br", "Flags/ca",
            "Flags/cn", "Flags/fr", "Flags/de", "Flags/jp", "Flags/ro", "Flags/hu", "Flags/bg",
        };
        string own = GetRecordCountryIcon();
        specialCountryList.Add(specialCountryList.Contains(own) ? "Flags/il" : own);
    }

    /// <summary>Removes and returns a random special flag; empty when none is left.</summary>
    public string GetSpecialCountry()
    {
        if (specialCountryList is null || specialCountryList.Count == 0) return "";
        int i = RandomSource.Range(0, specialCountryList.Count);
        string flag = specialCountryList[i];
        specialCountryList.RemoveAt(i);
        return flag;
    }
}
