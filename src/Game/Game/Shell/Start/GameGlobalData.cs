using Gymnast.Game.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The game's global data hub; for now the framework's scene bookkeeping and interstitial rule.</summary>
public class GameGlobalData : ZuvoGlobalData
{
#pragma warning disable IDE1006
    /// <summary>Debug builds: the ranking popup skips its rank story while set; false at each start.</summary>
    public bool isSkipStory;
#pragma warning restore IDE1006

    /// <summary>At start-up, drifts the world ranking for the time since it was last seen; the time record itself stays.</summary>
    public void UpdateRankScore()
    {
        if (ZVTool.GetInstance<GameRecordStateModel>() is not { } record || ZVTool.GetInstance<GameTimeRecordStateModel>() is not { } time) return;
        RankDriftRounds.CatchUp(record, time.RecordTime, ZVTool.LocalNow());
    }

    /// <summary>Drops the temporary unlocks won by rewarded videos.</summary>
    public override void ClearRvRelease() => Data.ButtonStateData.Instance.Clear();
}
