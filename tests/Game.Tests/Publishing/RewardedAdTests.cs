/*
 * Drives rewarded videos from the request to the answer, on a scripted phone and on a desktop.
 * Phone builds the started world, the tests ask for a video through IRewardedAds, a signal or
 * ZuvoAdsControl, and the SDK's or plug-in's callbacks are then raised by hand. The answer is read
 * from promises, signals or the release count of a FakeLockable. Listeners are attached before the
 * callback they listen for, because answers can come within the same call.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public class RewardedAdTests
{
    /// <summary>
    /// The scripted pair is readiness first, then whether a show succeeds. Readiness stays true, so
    /// shows: false gives a video that is ready and still fails to show.
    /// </summary>
    private static PhoneWorld Phone(bool shows = true)
    {
        var p = new PhoneWorld(script: n => n.Ads["RewardedAds"] = (true, shows)).Start();
        p.Get<IRewardedAds>();
        return p;
    }

    /// <summary>
    /// A result arrives as two callbacks, the close and the verdict, in either order. Close then
    /// ShouldReward must give the list [true]; comparing the whole list also rules out an answer
    /// after the first half alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "OnRewardedAdDidClose", "OnRewardedAdShouldReward" }, true)]
    [InlineData(new[] { "OnRewardedAdShouldReward", "OnRewardedAdDidClose" }, true)]
    [InlineData(new[] { "OnRewardedAdDidClose", "OnRewardedAdShouldNotReward" }, false)]
    [InlineData(new[] { "OnRewardedAdShouldNotReward", "OnRewardedAdDidClose" }, false)]
    public void TheTwoHalvesOfAResultMakeOneAnswerInEitherOrder(string[] callbacks, bool watched)
    {
        var p = Phone();
        var answers = new List<bool>();
        var promise = p.Get<IRewardedAds>().ShowAd();
        promise.Then(answers.Add);
        p.Sdk("OnRewardedAdWillShow");
        foreach (var c in callbacks) p.Sdk(c);
        Assert.Equal(new[] { watched }, answers);

        // A second close on its own is only logged.
        p.Sdk("OnRewardedAdDidClose");
        Assert.True(p.W.Logged("did not get result yet."));
        Assert.Single(answers);
    }

    [Fact]
    public void TheWholeRoadThroughThePluginReleasesTheLockableItemOnlyWhenWatched()
    {
        var p = Phone();
        var ads = p.View<ZuvoAdsControl>();
        var item = new FakeLockable("dress_7");
        Assert.True(ads.RVReady);
        Assert.True(ads.RequesetRV(item));
        // The first request is still pending, so one for another item is turned down and the
        // native side sees a single show.
        Assert.False(ads.RequesetRV(new FakeLockable("dress_8")));
        Assert.Single(p.Native.CallsOf("show"));

        p.Plugin("OnRewardedAdsClosed", "{\"shouldReward\":true}");
        Assert.Equal(1, item.Releases);
        Assert.True(ads.IsRVRequesting, "the result's own frame still counts as requesting");
        // The requesting flag outlives the result by a frame, so the next request is made after
        // this step.
        p.W.Step();
        Assert.False(ads.IsRVRequesting);

        Assert.True(ads.RequesetRV(item));
        p.Plugin("OnRewardedAdsClosed", "{\"shouldReward\":false}");
        // The count runs on from the first video, so staying at 1 means the unwatched one released
        // nothing.
        Assert.Equal(1, item.Releases);
    }

    [Fact]
    public void ASecondShowWhileAVideoPlaysIsRefusedOnItsOwnPromise()
    {
        var p = Phone();
        var rewarded = p.Get<IRewardedAds>();
        var first = (Promise<bool>)rewarded.ShowAd();
        Assert.True(rewarded.IsAdPlaying());
        var second = (Promise<bool>)rewarded.ShowAd();
        Assert.True(second.IsRejected);
        Assert.Equal(HarbexRewardedAdsProvider.PlayingError, second.Error!.Message);
        // Rejecting the second show must leave the first promise pending; the close further down
        // then resolves it with true.
        Assert.False(first.IsRejected);
        Assert.False(first.IsResolved);

        p.Plugin("OnRewardedAdsClosed", "{\"shouldReward\":true}");
        Assert.True(first.IsResolved && first.Result);
    }

    [Fact]
    public void AFailedShowAnswersNotWatchedAtOnceAndLeavesNoMusicPause()
    {
        var p = Phone(shows: false);
        var music = new List<bool>();
        HarbexEventSystem.Instance!.pauseGameMusicEvent += music.Add;
        var results = new List<bool>();
        p.Get<RewardedAdResultSignal>().AddListener((watched, _) => results.Add(watched));
        // No step follows the dispatch, so the result signal has to be raised within this call.
        p.Get<RequestRewardedAdsSignal>().Dispatch(GameElementData.CreateState("dress_7", 0));
        Assert.Equal(new[] { false }, results);
        // The first and last events are what count: the pause is raised, and the final word is to
        // play on.
        Assert.True(music[0]);
        Assert.False(music[^1]);
    }

    [Fact]
    public void OnADesktopAVideoButtonUnlocksOnATap()
    {
        var p = new PhoneWorld(phone: false).Start();
        Assert.IsType<DesktopRewardedAds>(p.Get<IRewardedAds>());
        var ads = p.View<ZuvoAdsControl>();
        var item = new FakeLockable("hair_2");
        Assert.True(ads.RVReady);
        Assert.True(ads.RequesetRV(item));
        Assert.Equal(1, item.Releases);
        Assert.True(p.W.Logged("DesktopRewardedAds.ShowAd"));
    }

    [Fact]
    public void ReadinessChangesWaitForAPendingResultBeforeTheItemsRefresh()
    {
        var p = Phone();
        var ads = p.View<ZuvoAdsControl>();
        int refreshes = 0;
        p.Get<UpdateRvStatusSignal>().AddListener(() => refreshes++);
        ads.RequesetRV(new FakeLockable("a"));
        // RVReady falls at once, but the refresh signal is held back while a result is pending and
        // goes out once when the close arrives.
        p.Sdk("OnRewardedAdIsNotReady");
        Assert.Equal(0, refreshes);
        Assert.False(ads.RVReady);
        p.Plugin("OnRewardedAdsClosed", "{\"shouldReward\":true}");
        Assert.Equal(1, refreshes);
    }

    /// <summary>
    /// The limit is exclusive: 300 seconds away keeps the release and sends no refresh, 301 clears
    /// it and sends one.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void ReleasesAreForgottenWhenThePlayerComesBackAfterMoreThanFiveMinutes(int secondsAway, bool cleared)
    {
        var p = Phone();
        var ads = p.View<ZuvoAdsControl>();
        ButtonStateData.Instance.AddRelease("dress_7");
        int refreshes = 0;
        p.Get<UpdateRvStatusSignal>().AddListener(() => refreshes++);
        Engine.Application.NotifyFocus(false);
        // The jump has to lie between losing and regaining focus, since the time away is measured
        // across those two.
        WallClock.Jump(TimeSpan.FromSeconds(secondsAway));
        Engine.Application.NotifyFocus(true);
        Assert.Equal(!cleared, ButtonStateData.Instance.IsReleased("dress_7"));
        Assert.Equal(cleared ? 1 : 0, refreshes);
    }
}
