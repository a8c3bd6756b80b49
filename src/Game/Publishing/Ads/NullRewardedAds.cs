namespace Gymnast.Publishing;

/// <summary>Stand-in IRewardedAds bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullRewardedAds : IRewardedAds
{
}
