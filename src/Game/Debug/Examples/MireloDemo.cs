/*
 * Forwards each demo action to an injected service: banners are shown and hidden through
 * IBannerAds, while an interstitial is requested by dispatching a signal.
 */
using Gymnast.Core.Injection;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Debugging;

/// <summary>A demo of the banner and interstitial requests.</summary>
public class MireloDemo : GameView
{
#pragma warning disable IDE1006
    [Inject] public IBannerAds bannersAds { get; set; } = null!;
    [Inject] public RequestInterstitialSignal requestInterstitialSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public void ShowBanners() => bannersAds.Show();

    public void HideBanners() => bannersAds.Hide();

    /// <summary>
    /// The signal takes an argument, and the demo passes null.
    /// </summary>
    public void ShowInterstitial() => requestInterstitialSignal.Dispatch(null);
}
