/*
 * Checks when the rate-us prompt may appear, what its answers store and how versions are compared.
 * Points, the never-show mark and the last version are kept in OVPlayerPrefs, so a new service
 * instance picks up what an earlier one stored. HarbexRateUsService holds the rules, and
 * RateUsService is the game's side, which turns dialog answers into calls on the module held by
 * HARBEXMgr. Tests move time with WallClock.Jump, because the waiting period is too long to step
 * through in frames.
 */
using Gymnast.Game.Tests.Core;
using Gymnast.Engine;
using Gymnast.Publishing;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Publishing;

public class RateUsTests
{
    private static (PhoneWorld P, HarbexRateUsService RateUs, FrameTime Clock, Action<double> Advance) Phone()
    {
        var p = new PhoneWorld().Start();
        var rateUs = new HarbexRateUsService(null, World.Current.Time);
        return (p, rateUs, World.Current.Time, minutes => WallClock.Jump(TimeSpan.FromMinutes(minutes)));
    }

    [Fact]
    public void AfterAPromptTheNextWaitsThreeMinutesAndThenResetsThePoints()
    {
        var (p, rateUs, _, advance) = Phone();
        Assert.True(rateUs.ShouldShowRateUs());
        rateUs.Show(true);
        Assert.Single(p.Native.CallsOf("OpenAppImpl"));
        // The jumps add up: 2.9 minutes is still inside the wait, and 0.2 more makes 3.1, just
        // past it.
        advance(2.9);
        rateUs.SmallSatisfactionPointReached();
        Assert.False(rateUs.ShouldShowRateUs());
        Assert.True(p.W.Logged("ShouldShow return false since CoolDown is not over"));
        advance(0.2);
        Assert.Equal(1, rateUs.SatisfactionPoints);
        // WouldShowRateUs only looks and leaves the point in place. ShouldShowRateUs, when it says
        // yes, also sets the points back to 0, so it must not be used as a mere query.
        Assert.True(rateUs.WouldShowRateUs());
        Assert.Equal(1, rateUs.SatisfactionPoints);
        Assert.True(rateUs.ShouldShowRateUs());
        Assert.Equal(0, rateUs.SatisfactionPoints);
    }

    [Fact]
    public void NeverShowIsKeptAcrossStartsAndReadingItResetsNothing()
    {
        var (_, _, clock, _) = Phone();
        // This is the manager's own module, not the separate instance from Phone, because
        // RateUsService reports on this one.
        var module = (HarbexRateUsService)HARBEXMgr.Instance.GetRateUs()!;
        var service = new RateUsService();
        module.SmallSatisfactionPointReached();
        Assert.False(service.NeverShow);
        Assert.Equal(1, module.SatisfactionPoints);

        module.NeverShow();
        Assert.True(service.NeverShow);
        Assert.Equal(1, OVPlayerPrefs.GetValue(HarbexRateUsService.NeverShowKey, 0));
        // A new instance refuses from the stored value alone, as it would after a restart.
        Assert.False(new HarbexRateUsService(null, clock).ShouldShowRateUs());
    }

    [Theory]
    [InlineData("1.2.10", "1.3.0", true)]
    [InlineData("1.3.0", "1.2.10", false)]
    [InlineData("2.0", "2.0.0", false)]
    [InlineData("1.0.0", "1.0.1", true)]
    public void VersionsCompareByTheirNumbers(string older, string newer, bool below)
    {
        // The codes can be null, and a comparison with null is false, so a row that expects true
        // also needs both versions to have a code.
        Assert.Equal(below, HarbexRateUsService.VersionCode(older) < HarbexRateUsService.VersionCode(newer));
    }

    /// <summary>
    /// Letters, a fourth part and a part as large as 1000 all give null instead of a misleading
    /// number.
    /// </summary>
    [Theory]
    [InlineData("1.2.x")]
    [InlineData("")]
    [InlineData("1.2.3.4")]
    [InlineData("1000.0.0")]
    public void AVersionThatIsNotNumbersAndDotsHasNoCode(string version) => Assert.Null(HarbexRateUsService.VersionCode(version));

    [Fact]
    public void ANewerApplicationVersionResetsTheStoredPoints()
    {
        var (_, _, clock, _) = Phone();
        // Both values are stored before the service is built, as if an older version had left them
        // behind.
        OVPlayerPrefs.SetValue(HarbexRateUsService.LastVersionKey, HarbexRateUsService.VersionCode("0.9.12")!.Value);
        OVPlayerPrefs.SetValue(HarbexRateUsService.PointsKey, 4);
        var rateUs = new HarbexRateUsService(null, clock);
        rateUs.SmallSatisfactionPointReached();
        // The 4 old points are dropped and the new one counted, giving 1 and not 5.
        Assert.Equal(1, rateUs.SatisfactionPoints);
        Assert.Equal(HarbexRateUsService.VersionCode(HarbexUtils.bundleVersion), OVPlayerPrefs.GetValue(HarbexRateUsService.LastVersionKey, -1));
    }

    /// <summary>
    /// Only Rate opens the store. The never choice is stored whichever button closed the dialog, as
    /// the Close row shows, and the display is recorded for Later too.
    /// </summary>
    [Theory]
    [InlineData(RateUsDialogResult.Rate, true, true, true)]
    [InlineData(RateUsDialogResult.Later, false, false, false)]
    [InlineData(RateUsDialogResult.Close, true, false, true)]
    public void TheDialogsAnswerOpensTheStoreOnRateAndStoresNeverShowAndEveryAnswerRecordsTheDisplay(RateUsDialogResult answer, bool never, bool opens, bool neverStored)
    {
        var p = new PhoneWorld().Start();
        var service = new RateUsService();
        Assert.Equal("", OVPlayerPrefs.GetValue(HarbexRateUsService.LastDisplayedKey, ""));
        service.DialogResultEvent(answer, never, false);
        Assert.NotEqual("", OVPlayerPrefs.GetValue(HarbexRateUsService.LastDisplayedKey, ""));
        Assert.Equal(opens ? 1 : 0, p.Native.CallsOf("OpenAppImpl").Count);
        Assert.Equal(neverStored ? 1 : 0, OVPlayerPrefs.GetValue(HarbexRateUsService.NeverShowKey, 0));
    }

    [Fact]
    public void ASwitchedOffServiceNeverAsksAndOfflineRateShowsTheNotice()
    {
        var p = new PhoneWorld().Start();
        var service = new RateUsService();
        service.SetActive(false);
        Assert.False(service.ShouldShowRateUs());
        // Switching the service off stops it from asking, but a direct Show still runs, so the
        // offline case can be tested on the same service.
        p.Native.Online = false;
        service.Show(true);
        Assert.Empty(p.Native.CallsOf("OpenAppImpl"));
        Assert.True(OVPNotice.IsOpen(OVPRateUs.NotConnectedTemplate));
        var logged = p.Native.CallsOf("logEvent").Last();
        // The logged call carries the number at index 0 and the event's name at index 1, so the
        // pair is read in swapped order.
        Assert.Equal(("rateUsButton", 7L), ((string)logged[1]!, (long)logged[0]!));
        Assert.Contains("\"noInternet\":true", (string)logged[2]!);
    }
}
