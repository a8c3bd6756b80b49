/*
 * Drives the energy stock and its timed recharge through EnergySystemService against a clock that
 * moves only as the test world tells it to. The tests set parameters, stock and last charge time
 * first and fetch the service afterwards, because fetching it already runs a start-up correction
 * of the last charge. Asking for the time left is what applies the charges that have fallen due,
 * so the amount and the stored time are checked after that call. After a restart, services and
 * signals are fetched again from the world.
 */
using Gymnast.Data;
using Gymnast.Online;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Data.Economy;

public class EnergyTests
{
    /// <summary>Maximum 5, the given period, the device's first charge already behind it, and the stock and last charge as given.</summary>
    private static EconomyWorld Energy(int held, int secondsAgo, int period = 300, bool firstTimerDone = true)
    {
        var w = new EconomyWorld();
        w.Parameter("EnergySystemMaxCharge", "int", "5").Parameter("EnergySystemRechargeTime", "string", period.ToString());
        if (firstTimerDone)
        {
            // Without this mark the first call to ChargeEnergy would be swallowed as the device's
            // first charge and add nothing.
            OVPlayerPrefs.SetValue(EnergySystemService.FirstTimerKey, 1);
            OVPlayerPrefs.Save();
        }
        w.Give(("energy", held));
        // A negative secondsAgo puts the last charge in the future, which is how a clock turned
        // back is simulated.
        w.Get<EnergyStateModel>().LastChargeTime = w.Get<ServerTime>().ToServerString(w.Now.AddSeconds(-secondsAgo));
        return w;
    }

    /// <summary>
    /// The stored text is converted back to local time before subtracting, and the cast drops
    /// fractions of a second.
    /// </summary>
    private static int SecondsSinceCharge(EconomyWorld w) => (int)(w.Now - w.Get<ServerTime>().ToLocal(w.Get<EnergyStateModel>().LastChargeTime)).TotalSeconds;

    [Theory]
    // held, seconds since the last charge (negative: in the future), held after, text, seconds since the last charge after
    [InlineData(2, 700, 4, "3:20", 100)]
    [InlineData(0, 650, 2, "4:10", 50)]
    [InlineData(2, 299, 2, "0:01", 299)]
    [InlineData(2, 300, 3, "5:00", 0)]
    [InlineData(4, 1000, 5, "5:00", 0)]
    [InlineData(5, 1000, 5, "5:00", 1000)]
    [InlineData(2, -90, 2, "5:00", 0)]
    public void AskingForTheTimeLeftChargesTheWholePeriodsAndKeepsTheRest(int held, int secondsAgo, int after, string text, int sinceAfter)
    {
        // With 2 held and 700 seconds gone, two periods of 300 give 4, and the remaining 100 leave
        // 200 seconds, shown as 3:20. With 4 held and 1000 gone, only one charge fits under 5 and
        // the rest is dropped, so the time restarts at 0. A full stock leaves the old time
        // untouched.
        using var w = Energy(held, secondsAgo);
        var energy = w.Get<EnergySystemService>();
        // Must come before the amount is read, since this call adds the charges.
        Assert.Equal(text, energy.TimeLeftUntilNextCharge());
        Assert.Equal(after, energy.EnergyAmount);
        Assert.Equal(sinceAfter, SecondsSinceCharge(w));
        // A last charge in the future is moved to the present, so the row with -90 ends at 0
        // seconds and a whole period.
        if (secondsAgo < 0) Assert.True(w.Logged("TimeLeftUntilNextCharge - possible time manipulation"));
        // At full stock nothing is charged, so 300 - 1000 is negative; that is logged and the
        // period is shown instead.
        if (held == 5) Assert.True(w.Logged("TimeLeftUntilNextCharge ERROR : "));
    }

    [Fact]
    public void ANegativeTimeLeftIsReplacedByTheConfiguredPeriod()
    {
        // A period of 60 differs from the 300 used elsewhere, so 1:00 can only come from the
        // parameter.
        using var w = Energy(5, 1000, period: 60);
        Assert.Equal("1:00", w.Get<EnergySystemService>().TimeLeftUntilNextCharge());
    }

    [Fact]
    public void RechargeGoesOnAcrossARestart()
    {
        using var w = Energy(1, 0);
        // 450 seconds are one period, raising 1 to 2, plus 150 carried over, which leaves 2:30.
        w.Advance(TimeSpan.FromSeconds(450));
        Assert.Equal("2:30", w.Get<EnergySystemService>().TimeLeftUntilNextCharge());
        Assert.Equal(2, w.Get<EnergySystemService>().EnergyAmount);
        Assert.Matches(@"^\{""lastChargeTime"":""\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ""\}$", w.StoredState("energyState"));

        w.Restart();
        // The 150 seconds carried over before the restart and these 150 make one whole period, so
        // the stock reaches 3. Had the rest been lost, no charge would be due yet.
        w.Advance(TimeSpan.FromSeconds(150));
        var energy = w.Get<EnergySystemService>();
        Assert.Equal("5:00", energy.TimeLeftUntilNextCharge());
        Assert.Equal(3, energy.EnergyAmount);
        Assert.True(energy.IsEnergyPartial);
    }

    [Fact]
    public void TheDevicesFirstChargeAddsNothingAndLaterOnesAreCapped()
    {
        using var w = Energy(2, 0, firstTimerDone: false);
        var energy = w.Get<EnergySystemService>();
        int charges = 0;
        w.Get<EnergyChargeCompleteSignal>().AddListener(() => charges++);

        // Marks the device's first charge as done but neither adds energy nor sends the signal.
        energy.ChargeEnergy(1, false);
        Assert.Equal((2, 0), (energy.EnergyAmount, charges));
        // The mark of the first charge outlives a crash.
        w.Restart();
        energy = w.Get<EnergySystemService>();
        w.Get<EnergyChargeCompleteSignal>().AddListener(() => charges++);
        // The second argument decides about the maximum: with false, 2 + 10 stops at 5.
        energy.ChargeEnergy(10, false);
        Assert.Equal((5, 1), (energy.EnergyAmount, charges));
        Assert.True(energy.IsEnergyFull);
        // A stock that is already full is skipped even when overcharging is allowed.
        energy.ChargeEnergy(1, true);
        Assert.True(w.Logged("Energy full - skipping charge"));

        energy.ConsumeEnergy(1);
        // Below the maximum, true lets the charge run past it: 4 + 3 gives 7, which still counts
        // as partial.
        energy.ChargeEnergy(3, true);
        Assert.Equal(7, energy.EnergyAmount);
        Assert.True(energy.IsEnergyPartial);
    }

    [Fact]
    public void AnOverchargeStopsAtTheLargestAmount()
    {
        using var w = Energy(2, 0);
        var energy = w.Get<EnergySystemService>();

        // A plain int sum of 2 and this amount would wrap to a negative number; the stock has to
        // stop at int.MaxValue.
        energy.ChargeEnergy(int.MaxValue, true);

        Assert.Equal(int.MaxValue, energy.EnergyAmount);
        Assert.Equal(int.MaxValue, w.Balance("energy"));
    }

    [Fact]
    public void ConsumingBeyondTheStockDoesNothingAndTakingFromAFullStockStartsThePeriod()
    {
        using var w = Energy(5, 1000);
        var energy = w.Get<EnergySystemService>();
        int consumed = 0;
        w.Get<EnergyConsumedCompleteSignal>().AddListener(() => consumed++);

        // A request for more than is held is refused whole, without a signal.
        energy.ConsumeEnergy(6);
        Assert.Equal((5, 0), (energy.EnergyAmount, consumed));
        energy.ConsumeEnergy(2);
        Assert.Equal((3, 1), (energy.EnergyAmount, consumed));
        // The period starts when the full stock is broken. If the 1000 old seconds still counted,
        // charges would be added here and the stock would not stay at 3.
        Assert.Equal("5:00", energy.TimeLeftUntilNextCharge());
        Assert.Equal(3, energy.EnergyAmount);

        energy.ConsumeEnergy(1);
        w.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal("3:20", energy.TimeLeftUntilNextCharge());
    }

    [Fact]
    public void TheFirstReadFillsTheStock()
    {
        using var w = new EconomyWorld();
        w.Parameter("EnergySystemMaxCharge", "int", "4");
        var energy = w.Get<EnergySystemService>();
        int charges = 0;
        w.Get<EnergyChargeCompleteSignal>().AddListener(() => charges++);
        Assert.Equal(4, energy.EnergyAmount);
        // Read twice to show that only the first read fills the stock and sends the signal.
        Assert.Equal(4, energy.EnergyAmount);
        Assert.Equal(1, charges);
        // Used when no recharge time is configured.
        Assert.Equal(300, energy.MaxCooldownTimer);
    }

    [Fact]
    public void WithoutAMaximumTheStockIsAlwaysFull()
    {
        using var w = new EconomyWorld();
        var energy = w.Get<EnergySystemService>();
        Assert.True(energy.IsEnergyFull);
        // Full and empty hold together here, so code must not treat them as opposites.
        Assert.True(energy.IsEnergyEmpty);
        Assert.False(energy.IsEnergyPartial);
    }

    [Theory]
    // seconds between the last charge and the saved background time (none when 0), seconds since the last charge after start-up
    [InlineData(200, 200)]
    [InlineData(0, -1)]
    [InlineData(-50, -1)]
    public void AJumpOfTheGameClockIsUndoneFromTheSavedBackgroundTime(int backgroundAfterCharge, int sinceAfter)
    {
        using var w = new EconomyWorld();
        var time = w.Get<ServerTime>();
        var lastCharge = w.Now.AddDays(-400);
        w.Get<EnergyStateModel>().LastChargeTime = time.ToServerString(lastCharge);
        if (backgroundAfterCharge != 0) OVPlayerPrefs.SetValue(ServerTime.PersistedKey, time.ToServerString(lastCharge.AddSeconds(backgroundAfterCharge)));

        // Fetched only for its start-up effect. With a background time 200 seconds after the
        // charge, the last charge is moved to 200 seconds before now; with none, or one earlier
        // than the charge, the shift is logged but the time stays.
        w.Get<EnergySystemService>();
        Assert.True(w.Logged("AdjustForShiftInServerTime - shift in time since last charge"));
        // -1 in the rows means unchanged, thus the full 400 days.
        int expected = sinceAfter < 0 ? (int)TimeSpan.FromDays(400).TotalSeconds : sinceAfter;
        Assert.Equal(expected, SecondsSinceCharge(w));
    }
}
