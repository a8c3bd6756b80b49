using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Banners without a publishing SDK: none shows, none covers anything, and show and hide are done at once.</summary>
public class NullBannerAds : IBannerAds
{
#pragma warning disable IDE1006
    [Inject] public BannerAdsShownSignal bannerAdsShownSignal { get; set; } = new();
    [Inject] public BannerAdsHiddenSignal bannerAdsHiddenSignal { get; set; } = new();
    [Inject] public BannerAdsWillDisplaySignal bannerAdsWillDisplaySignal { get; set; } = new();
    [Inject] public BannerAdsClosedSignal bannerAdsClosedSignal { get; set; } = new();
#pragma warning restore IDE1006

    public bool IsShowing => false;

    public bool IsActive() => false;

    public bool IsAlignedToTop() => false;

    public float GetAdHeight() => 0;

    public float GetAdHeightInPercentage() => 0;

    public IPromise Show() => Promise.Resolved();

    public IPromise Hide() => Promise.Resolved();
}
