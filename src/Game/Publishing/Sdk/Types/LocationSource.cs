namespace Gymnast.Publishing;

/// <summary>How a location is served.</summary>
public enum LocationSource
{
    PROMOTION = 0,
    PROMOTION_STAND = 1,
    CROSS_PROMOTION = 2,
    INTERSTITIAL = 3,
}
