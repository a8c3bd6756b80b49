/*
 * Checks the app shelf request from its signal to the native showStand call and back through the
 * plugin's closing message. The script sets before the start whether the "Promotion" ad is ready,
 * which decides between showing the shelf and only logging.
 */
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class AppShelfTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheAppShelfPutsShowingBannersAwayAndAsksForThemAgainWhenItCloses(bool bannersShowing, int bannerRequests)
    {
        var p = new PhoneWorld(script: n => n.Ads["Promotion"] = (true, true)).Start();
        // The result is dropped; the location manager only has to be resolved before the request
        // is dispatched.
        p.Get<ILocationManager>();
        var banners = p.Get<IBannerAds>();
        if (bannersShowing) p.Sdk("onBannerShown");
        int requests = 0;
        // Added after the banner is shown, so only requests caused by the shelf are counted.
        p.Get<RequestBannersSignal>().AddListener(() => requests++);

        p.Get<RequestAppShelfSignal>().Dispatch();
        Assert.Equal("moreApps", (string)Assert.Single(p.Native.CallsOf("showStand"))[0]!);
        // Banners must not be asked for while the shelf is still open; the request waits for the
        // closing message.
        Assert.Equal(0, requests);
        p.Plugin("OnPromotionClosed");
        Assert.Equal(bannerRequests, requests);
        Assert.Equal(bannersShowing, banners.IsShowing);
    }

    [Fact]
    public void AnAppShelfThatIsNotReadyIsNotAskedFor()
    {
        // The first value of the pair is the readiness, false here.
        var p = new PhoneWorld(script: n => n.Ads["Promotion"] = (false, true)).Start();
        p.Get<ILocationManager>();
        p.Get<RequestAppShelfSignal>().Dispatch();
        Assert.Empty(p.Native.CallsOf("showStand"));
        Assert.True(p.W.Logged("ShowAppShelfCommand - Will not show app shelf, location not ready"));
    }
}
