/*
 * Declares the structured reports as one-way calls: they return nothing, so a caller cannot tell
 * whether a report was sent, dropped or only logged.
 */
namespace Gymnast.Publishing;

/// <summary>The structured reports that go to the game server.</summary>
public interface IMireloAnalyticsProvider
{
    void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter, int popupType);

    void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score);

    void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus);

    void CustomReport(string endPoint, string data);
}
