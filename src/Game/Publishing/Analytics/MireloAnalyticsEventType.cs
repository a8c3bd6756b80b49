namespace Gymnast.Publishing;

/// <summary>The kinds of server analytics reports.</summary>
public enum MireloAnalyticsEventType
{
    LevelReport = 0,
    ReviveReport = 1,
    CinemaReport = 2,
    CustomReport = 3,
}
