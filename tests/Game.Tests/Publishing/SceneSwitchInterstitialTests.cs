/*
 * Checks how long a scene switch waits for an interstitial. PhoneGame boots the game, binds a
 * phone or silent location manager and enters the map; the tests then switch to the spa and look
 * at touches, music and elapsed time. The desktop test uses the plain game, where no ad may hold a
 * switch.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class SceneSwitchInterstitialTests
{
    /// <summary>The game booted to its title screen, then given the phone's SDK and location provider, on the map.</summary>
    private static (FrameworkGame G, FakeNative Native) PhoneGame(bool ready, bool shows, bool silent = false)
    {
        FakeNative? native = null;
        // The callback fills native while the constructor runs, so the fake is there to be
        // scripted on the next line.
        var g = new FrameworkGame(before: () => native = FakeNative.Install());
        native!.Ads["Interstitials"] = (ready, shows);
        HARBEXMgr.Instance.Setup();
        var main = GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!.MainContext!.InjectionBinder;
        if (silent)
            main.Bind<ILocationManager>().ToValue(new SilentLocations(main.GetInstance<LocationLoadedSignal>(), main.GetInstance<LocationClosedSignal>(), main.GetInstance<IRoutineRunner>())).CrossContext();
        else
            main.Bind<ILocationManager>().To<HarbexLocationManagerProvider>().ToSingleton().CrossContext();
        g.Controller.adsControl = g.Controller.SceneObject.AddComponent<ZuvoAdsControl>();
        g.Record.FirstTimeFlowOver = true;
        g.Enter(ZuvoSceneID.Map);
        return (g, native);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void TheSwitchWaitsForAnInterstitialOnlyWhileOneReallyShows(bool ready, bool shows, bool shown)
    {
        var (g, native) = PhoneGame(ready, shows);
        // Drops the calls made while booting and entering the map, so the count below covers the
        // switch to the spa alone.
        native.Calls.Clear();
        bool coveredSeen = false, closeSent = false;
        var music = new List<bool>();
        HarbexEventSystem.Instance!.pauseGameMusicEvent += music.Add;
        g.Enter(ZuvoSceneID.Spa, () =>
        {
            coveredSeen |= HarbexEventSystem.Instance!.TouchesBlocked;
            // The callback runs repeatedly during the switch. The close is sent once, half a
            // second after touches are first seen blocked; closeSent keeps later passes from
            // sending more.
            if (coveredSeen && !closeSent)
            {
                closeSent = true;
                native.SendAfter(0.5f, OVPCore.GameObjectName, "OnInterstitialClosed");
            }
        });

        Assert.Equal("Spa", g.ActiveScene);
        Assert.Equal(shown, coveredSeen);
        // Readiness decides whether a show is tried, success whether it covers the game: ready
        // without showing gives one call, no cover and no music pause.
        Assert.Equal(ready ? 1 : 0, native.CallsOf("show").Count);
        if (shown) Assert.Equal(new[] { true, false }, music);
        else Assert.DoesNotContain(true, music);
        Assert.False(HarbexEventSystem.Instance!.TouchesBlocked);
        Assert.True(g.Controller.TouchEnable);
    }

    [Fact]
    public void ASilentSdkHoldsTheSwitchNoLongerThanTenSeconds()
    {
        var (g, _) = PhoneGame(ready: true, shows: true, silent: true);
        float start = Time.RealtimeSinceStartup;
        g.Enter(ZuvoSceneID.Spa);
        float took = Time.RealtimeSinceStartup - start;
        Assert.Equal("Spa", g.ActiveScene);
        // The floor of 10 s proves that the switch did wait for an answer; the 6 s above it leave
        // room for the rest of the switch.
        Assert.InRange(took, 10f, 16f);
    }

    [Fact]
    public void TwentyDesktopSwitchesWaitForNoAd()
    {
        var g = new FrameworkGame();
        g.Record.FirstTimeFlowOver = true;
        int done = 0;
        var main = GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!.MainContext!.InjectionBinder;
        main.GetInstance<InterstitialDoneSignal>().AddListener(_ => done++);
        var scenes = new[] { ZuvoSceneID.Map, ZuvoSceneID.Spa };
        // Even turns enter the map and odd ones the spa, so each of the twenty calls is a real
        // change between the two.
        for (int i = 0; i < 20; i++) g.Enter(scenes[i % 2]);
        Assert.Equal(0, done);
        Assert.IsType<NullLocations>(main.GetInstance<ILocationManager>());
        Assert.False(g.W.Logged("no answer for the interstitial"));
    }
}
