using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Online;
using Gymnast.Util.Settings;

namespace Gymnast.Data;

/// <summary>
/// A stock of energy, kept as the currency "energy", that play consumes and that refills by one unit per recharge
/// period of the game clock. Nothing runs by itself: units are added when the time left is asked for or a charge is
/// requested. Without a configured maximum the energy is always full.
/// </summary>
public class EnergySystemService
{
    /// <summary>The key-value setting that marks the device's first charge as done.</summary>
    public const string FirstTimerKey = "firstTimer";

    private const int DefaultCooldown = 300;
    private static readonly double ShiftLimitSeconds = TimeSpan.FromDays(365).TotalSeconds;
    private static readonly string Tag = "EnergySystemService".Colored(Colors.green);

    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;

    [Inject] public EnergyStateModel energyStateModel { get; set; } = null!;

    [Inject] public EnergyChargeCompleteSignal energyChargeCompleteSignal { get; set; } = null!;

    [Inject] public EnergyConsumedCompleteSignal energyConsumedCompleteSignal { get; set; } = null!;

    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;

    [Inject] public ServerTime serverTime { get; set; } = null!;

    [Inject] public IConsoleLogger logger { get; set; } = null!;

    /// <summary>The time left as minutes and two-digit seconds ("2:05").</summary>
    public Func<int, string> DefaultTimeUntilNextChargeStringfier { get; } = static left
        => string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", left / 60, left % 60);

    public int MaxEnergy => generalParameterConfigModel.GetInt("EnergySystemMaxCharge", 0);

    /// <summary>The recharge period in seconds; a value that is not a positive whole number gives 300.</summary>
    public int MaxCooldownTimer
    {
        get
        {
            string text = generalParameterConfigModel.GetString("EnergySystemRechargeTime", "300");
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds) && seconds > 0) return seconds;
            logger.LogWarning(Tag, "EnergySystemRechargeTime is not a positive number of seconds: " + text + "; using " + DefaultCooldown);
            return DefaultCooldown;
        }
    }

    /// <summary>The energy held; the first read fills the stock to the maximum.</summary>
    public int EnergyAmount
    {
        get
        {
            if (currencyStateModel.GetIndex(nameof(CurrenciesType.energy)) >= 0) return Held;
            int max = MaxEnergy;
            currencyStateModel.IncreaseCurrency(CurrenciesType.energy, max);
            energyChargeCompleteSignal.Dispatch();
            return max;
        }
    }

    public bool IsEnergyEmpty => EnergyAmount == 0;

    public bool IsEnergyFull => EnergyAmount == MaxEnergy;

    public bool IsEnergyPartial => EnergyAmount is var amount && amount != MaxEnergy && amount != 0;

    private int Held => currencyStateModel.GetCurrencyAmount(CurrenciesType.energy);

    /// <summary>The last charge time; a stored text that cannot be read counts as a charge now.</summary>
    private DateTime LastCharge
    {
        get
        {
            if (serverTime.TryRead(energyStateModel.LastChargeTime, out var last)) return last;
            logger.LogError(Tag, "Unreadable last charge time " + energyStateModel.LastChargeTime + "; counting from now");
            var now = Now;
            WriteLastChargeTime(now);
            return now;
        }
    }

    private DateTime Now => serverTime.GetLocalTime();

    [PostConstruct]
    public void Init() => AdjustForShiftInServerTime();

    /// <summary>Takes the amount when the stock holds it; otherwise nothing. Taking from a full stock starts the recharge period.</summary>
    public void ConsumeEnergy(int amount)
    {
        // The stock is read as the counter shows it, so a stock never read yet counts as full rather than empty.
        int held = EnergyAmount;
        if (amount < 0 || held < amount) return;
        bool wasFull = held >= MaxEnergy;
        currencyStateModel.DecreaseCurrency(CurrenciesType.energy, amount);
        // A full stock does not recharge, so the period it waited through must not count for the units just taken.
        if (wasFull) WriteLastChargeTime(Now);
        logger.Log(Tag, "Consuming energy by " + amount);
        energyConsumedCompleteSignal.Dispatch();
    }

    /// <summary>Adds up to the amount (beyond the maximum only when allowed) and records the charge time; a full stock is skipped.</summary>
    public void ChargeEnergy(int amount, bool allowOvercharge) => Charge(amount, allowOvercharge, Now);

    /// <summary>The time until the next unit, formatted (minutes and seconds by default); charges the whole periods that have passed.</summary>
    public string TimeLeftUntilNextCharge(Func<int, string>? format = null)
    {
        format ??= DefaultTimeUntilNextChargeStringfier;
        AdjustForShiftInServerTime();
        int period = MaxCooldownTimer;
        var last = LastCharge;
        var elapsed = Now - last;
        if (elapsed < TimeSpan.Zero)
        {
            logger.Log(Tag, "TimeLeftUntilNextCharge - possible time manipulation, time since last charge : " + elapsed.Seconds);
            WriteLastChargeTime(Now);
            last = LastCharge;
            elapsed = Now - last;
        }
        long periods = (long)elapsed.TotalSeconds / period;
        if (periods >= 1 && EnergyAmount != MaxEnergy)
        {
            int due = (int)Math.Min(periods, int.MaxValue);
            long room = (long)MaxEnergy - Held;
            // A charge that fills the stock starts the next period now; otherwise the part of a period already
            // waited through is kept.
            var chargedAt = due < room ? last.AddSeconds((double)due * period) : Now;
            Charge(due, false, chargedAt);
            elapsed = Now - LastCharge;
        }
        int left = period - (int)Math.Min(elapsed.TotalSeconds, int.MaxValue);
        if (left < 0)
        {
            logger.LogError(Tag, "TimeLeftUntilNextCharge ERROR : " + elapsed.Seconds);
            left = period;
        }
        return format(left);
    }

    private void Charge(int amount, bool allowOvercharge, DateTime chargedAt)
    {
        if (EnergyAmount == MaxEnergy)
        {
            logger.Log(Tag, "Energy full - skipping charge");
            return;
        }
        if (!allowOvercharge) amount = (int)Math.Min(amount, (long)MaxEnergy - Held);
        amount = Math.Max(amount, 0);
        WriteLastChargeTime(chargedAt);
        if (!OVPlayerPrefs.HasKey(FirstTimerKey))
        {
            // Written through at once: after a crash the device must not skip its first charge a second time.
            OVPlayerPrefs.SetValue(FirstTimerKey, 1);
            OVPlayerPrefs.Save();
            logger.Log(Tag, "First time run - skipping charge");
            return;
        }
        logger.Log(Tag, "Charging energy by " + amount);
        currencyStateModel.IncreaseCurrency(CurrenciesType.energy, amount);
        energyChargeCompleteSignal.Dispatch();
    }

    private void WriteLastChargeTime(DateTime time) => energyStateModel.LastChargeTime = serverTime.ToServerString(time);

    /// <summary>
    /// A charge time more than a year old means the game clock jumped; the time since the last charge is then put back
    /// to what it was when the game last went to the background.
    /// </summary>
    private void AdjustForShiftInServerTime()
    {
        try
        {
            if ((Now - LastCharge).TotalSeconds <= ShiftLimitSeconds) return;
            logger.Log(Tag, "AdjustForShiftInServerTime - shift in time since last charge");
            var last = LastCharge;
            var background = serverTime.GetPersistedServerTime();
            var difference = background - last;
            if (difference <= TimeSpan.Zero) return;
            logger.Log(Tag, "Restting last charge time due to shift in server time");
            string text = serverTime.ToServerString(Now - difference);
            energyStateModel.LastChargeTime = text;
            logger.Log(Tag, $"Adjusted for shift in server time - lastCharge:{last}, serverTimeWhenLastWentToBackground:{background} difference:{difference} setting last charge time to: {text}");
        }
        catch (ArgumentOutOfRangeException e)
        {
            logger.LogError(Tag, "ERROR - Could not adjust last charge for shift in server time. " + e.Message);
        }
    }
}
