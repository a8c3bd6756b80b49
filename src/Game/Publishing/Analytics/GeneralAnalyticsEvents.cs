namespace Gymnast.Publishing;

/// <summary>Generic analytics events with names of their own.</summary>
public enum GeneralAnalyticsEvents
{
    AdShow = 0,
}
