namespace Gymnast.Publishing;

/// <summary>Stand-in IBannerAds bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullBannerAds : IBannerAds
{
}
