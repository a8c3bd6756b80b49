using Gymnast.Data;
using Gymnast.Game.Contest;

namespace Gymnast.Game.Shell;

/// <summary>
/// The player's main saved progress ("GameRecordState"): the fields the contest reads and writes, under their stored
/// names. The full record of the game shell takes its place; the names and defaults here match it.
/// </summary>
public sealed class GameRecordData : IStateData
{
#pragma warning disable IDE1006
    public string appVersion = "0.0.0";
    public bool firstChooseCountry = true;
    public Dictionary<string, string> stringKeyValueDic = new();
    public Dictionary<string, int> intKeyValueDic = new();
    public Dictionary<string, float> floatKeyValueDic = new();
    public Dictionary<string, bool> boolKeyValueDic = new();
    public int showCompleteTimes;
    public string contryCode = "";
    public int currentStar;
    public int maxStar = 3;
    public int characterFans;
    public int characterLastIndex = 100;
    public int countryScore = 315;
    public int countryLastIndex = 8;
    public List<RankCharacterData> rankItemDataList = new();
#pragma warning restore IDE1006

    public string GetStateName() => "GameRecordState";

    public string ToLogString() => "GameRecordState: id=" + appVersion;

    public override string ToString() => ToLogString();

    public IStateData Clone() => new GameRecordData();
}
