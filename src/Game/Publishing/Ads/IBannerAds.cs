using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Banner ads and how much of the screen they cover.</summary>
public interface IBannerAds
{
    BannerAdsShownSignal bannerAdsShownSignal { get; set; }
    BannerAdsHiddenSignal bannerAdsHiddenSignal { get; set; }
    BannerAdsWillDisplaySignal bannerAdsWillDisplaySignal { get; set; }
    BannerAdsClosedSignal bannerAdsClosedSignal { get; set; }

    bool IsShowing { get; }

    IPromise Show();

    IPromise Hide();

    bool IsAlignedToTop();

    /// <summary>The banner's height in density-independent units.</summary>
    float GetAdHeight();

    /// <summary>The fraction (0 to 1) of the screen height the banner covers.</summary>
    float GetAdHeightInPercentage();

    bool IsActive();
}
