/*
 * Turns the banner module's callbacks into state, promises and signals. Init subscribes to the
 * SDK's event object. Show and Hide only forward the request and hand back the promise currently
 * pending; the matching callback later updates IsShowing, resolves that promise and dispatches the
 * signal. GetAdHeightInPercentage converts the banner's height into a share of the screen for
 * views that move out of its way.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Banners through the SDK's banner module; the shown and hidden callbacks settle the promises and move the views.</summary>
public sealed class HarbexBannerAdsProvider : IBannerAds
{
    private HARBEXMgr? _harbexMgr;
    /// <summary>
    /// Calls to Show made before the next shown callback share this one promise, which is replaced
    /// when it settles.
    /// </summary>
    private Promise showBannersPromise = new();
    private Promise hideBannersPromise = new();
    private bool _isShowingBanners;

#pragma warning disable IDE1006
    [Inject] public BannerAdsShownSignal bannerAdsShownSignal { get; set; } = null!;
    [Inject] public BannerAdsHiddenSignal bannerAdsHiddenSignal { get; set; } = null!;
    [Inject] public BannerAdsWillDisplaySignal bannerAdsWillDisplaySignal { get; set; } = null!;
    [Inject] public BannerAdsClosedSignal bannerAdsClosedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    private IHarbexBanners? Banners => _harbexMgr?.GetBannersService();

    [PostConstruct]
    public void Init()
    {
        _harbexMgr = HARBEXMgr.Instance;
        if (HarbexEventSystem.Instance is not { } events) return;
        events.onBannerShownEvent += () =>
        {
            // The fresh promise is in place before the old one resolves, so a continuation that
            // calls Show again gets a pending promise. The flag also changes before Resolve and
            // Dispatch, because listeners such as AdjustToBannersHeightView.UpdatePosition read
            // IsShowing.
            var done = showBannersPromise;
            showBannersPromise = new Promise();
            _isShowingBanners = true;
            done.Resolve();
            bannerAdsShownSignal.Dispatch();
        };
        events.onBannerHiddenEvent += () =>
        {
            var done = hideBannersPromise;
            hideBannersPromise = new Promise();
            _isShowingBanners = false;
            done.Resolve();
            bannerAdsHiddenSignal.Dispatch();
        };
        events.onBannerCloseEvent += () => bannerAdsClosedSignal.Dispatch();
        events.onBannerWillDisplayEvent += () => bannerAdsWillDisplaySignal.Dispatch();
    }

    public bool IsShowing => _isShowingBanners;

    public IPromise Show()
    {
        EngineConsole.Log("HarbexBannerAdsProvider: showing banner ads");
        Banners?.Show();
        return showBannersPromise;
    }

    public IPromise Hide()
    {
        EngineConsole.Log("HarbexBannerAdsProvider: hiding banner ads");
        Banners?.Hide();
        return hideBannersPromise;
    }

    public bool IsAlignedToTop() => Banners?.IsAlignedToTop() ?? false;

    public float GetAdHeight() => Banners?.GetAdHeight() ?? 0;

    public bool IsActive() => Banners?.IsActive() ?? false;

    public float GetAdHeightInPercentage() => HeightFraction(GetAdHeight(), Screen.Dpi, Screen.Height);

    /// <summary>The fraction of a screen of that height (pixels) and density that a banner of that height (density-independent units) covers.</summary>
    public static float HeightFraction(float bannerHeight, float dpi, int screenHeight)
    {
        // At 160 dpi one unit is one pixel. A 50-unit banner at 320 dpi gives scale 2, so 100
        // pixels, and on a 2000-pixel screen the result is 0.05. A screen height of zero or less
        // gives 0 instead of a division.
        float scale = dpi / 160f;
        float result = screenHeight <= 0 ? 0 : scale * bannerHeight / screenHeight;
        EngineConsole.Log(" ScreenDPI: " + dpi + " BannerScale: " + scale + " Banner Height: " + bannerHeight + " Screen Height: " + screenHeight + " Banner Percent:  " + result);
        return result;
    }
}
