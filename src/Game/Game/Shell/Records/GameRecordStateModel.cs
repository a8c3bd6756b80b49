using Gymnast.Data;
using Gymnast.Game.Contest;

namespace Gymnast.Game.Shell;

/// <summary>The game record's model; every setter saves the record at once. Main thread only.</summary>
public class GameRecordStateModel : StateModel<GameRecordData>
{
    private GameRecordData Data => _data ??= new GameRecordData();

    /// <summary>Finished contests.</summary>
    public int ShowCompleteTimes
    {
        get => Data.showCompleteTimes;
        set { Data.showCompleteTimes = value; Save(); }
    }

    /// <summary>Whether the first country choice is still pending.</summary>
    public bool FirstChooseCountry
    {
        get => Data.firstChooseCountry;
        set { Data.firstChooseCountry = value; Save(); }
    }

    /// <summary>The player's upper-case country code, empty until one is chosen.</summary>
    public string CountryCode
    {
        get => Data.contryCode;
        set { Data.contryCode = value ?? ""; Save(); }
    }

    /// <summary>The player's score in the country ranking.</summary>
    public int CountryScore => Data.countryScore;

    /// <summary>The player's country's place as last shown.</summary>
    public int CountryLastIndex
    {
        get => Data.countryLastIndex;
        set { Data.countryLastIndex = value; Save(); }
    }

    /// <summary>The player's fans.</summary>
    public int CharacterFans
    {
        get => Data.characterFans;
        set { Data.characterFans = value; Save(); }
    }

    /// <summary>The player's place in the world ranking as last shown (100 is last).</summary>
    public int CharacterLastIndex
    {
        get => Data.characterLastIndex;
        set { Data.characterLastIndex = value; Save(); }
    }

    /// <summary>The rival rows of the world ranking.</summary>
    public List<RankCharacterData> RankItemDataList
    {
        get => Data.rankItemDataList;
        set { Data.rankItemDataList = value ?? new(); Save(); }
    }

    /// <summary>Stars the player holds, 0 to <see cref="maxStar"/>.</summary>
#pragma warning disable IDE1006
    public int currentStar
    {
        get => Data.currentStar;
        set { Data.currentStar = Math.Clamp(value, 0, Data.maxStar); Save(); }
    }

    /// <summary>Star capacity.</summary>
    public int maxStar
    {
        get => Data.maxStar;
        set { Data.maxStar = value; if (Data.currentStar > value) Data.currentStar = value; Save(); }
    }
#pragma warning restore IDE1006

    /// <summary>The integer stored under the key, 0 when absent.</summary>
    public int GetInt(string key) => Data.intKeyValueDic.TryGetValue(key, out int v) ? v : 0;

    /// <summary>Stores an integer under the key and saves.</summary>
    public void SetData(string key, int value)
    {
        Data.intKeyValueDic[key] = value;
        Save();
    }

    /// <summary>Stores a text under the key and saves.</summary>
    public void SetData(string key, string value)
    {
        Data.stringKeyValueDic[key] = value;
        Save();
    }

    /// <summary>Whether any of the four tables holds the key.</summary>
    public bool HasKey(string key)
        => Data.intKeyValueDic.ContainsKey(key) || Data.stringKeyValueDic.ContainsKey(key)
           || Data.floatKeyValueDic.ContainsKey(key) || Data.boolKeyValueDic.ContainsKey(key);
}
