namespace Gymnast.Online;

/// <summary>The kinds of analytics report the game server takes.</summary>
public enum MireloAnalyticsEventType
{
    LevelReport = 0,
    ReviveReport = 1,
    CinemaReport = 2,
    CustomReport = 3,
}
