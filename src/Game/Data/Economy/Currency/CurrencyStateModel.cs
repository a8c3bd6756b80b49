using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>
/// The player's currency balances (record "currencyState"): raises and lowers them, tells whether a price can be
/// paid and announces every change. Every change is saved at once; operations that save answer whether the row
/// was written, and refused changes answer false without touching the record.
/// </summary>
public class CurrencyStateModel : EconomyStateModel<CurrencyStateData>
{
    [Inject] public CurrencyIncreasingSignal currencyIncreasingSignal { get; set; } = null!;

    [Inject] public CurrencyDecreasingSignal currencyDecreasingSignal { get; set; } = null!;

    [Inject] public UpdateCurrencySignal updateCurrencySignal { get; set; } = null!;

    [Inject] public InsufficientCurrencySignal insufficientCurrencySignal { get; set; } = null!;

    private List<GameElementData> Currencies => Data.currencies;

    /// <summary>A copy of the balance of the currency, or null when the player never had any.</summary>
    public GameElementData? GetCurrency(CurrenciesType key)
    {
        int index = GetIndex(key.ToString());
        return index < 0 ? null : Currencies[index].Clone();
    }

    public int GetCurrencyAmount(CurrenciesType key) => Balance(key.ToString());

    /// <summary>The index of the first balance with the key, whatever its type; -1 when none.</summary>
    public int GetIndex(string key) => Currencies.GetIndex(key);

    /// <summary>Raises the balance of the amount's key (making it when new), no further than <see cref="int.MaxValue"/>; a negative amount is refused.</summary>
    public bool IncreaseCurrency(GameElementData amount)
    {
        if (Refused(amount)) return false;
        currencyIncreasingSignal.Dispatch(amount);
        // The record keeps its own copy: the caller's element must not change a balance later.
        Currencies.Increase(amount.Clone());
        updateCurrencySignal.Dispatch(Data);
        return Save();
    }

    public bool IncreaseCurrency(CurrenciesType key, int value) => IncreaseCurrency(GameElementData.CreateCurrency(key, value));

    /// <summary>Raises by every amount in order, then saves once more; a list holding a negative amount is refused whole.</summary>
    public bool IncreaseCurrency(List<GameElementData> amounts)
    {
        if (amounts.Exists(Refused)) return false;
        bool ok = true;
        foreach (var amount in amounts) ok &= IncreaseCurrency(amount);
        return Save() && ok;
    }

    /// <summary>Takes the amount when the balance covers it; false when nothing was taken or the row was not written.</summary>
    public bool DecreaseCurrency(GameElementData amount) => DecreaseCurrency(new List<GameElementData> { amount });

    public bool DecreaseCurrency(CurrenciesType key, int value) => DecreaseCurrency(GameElementData.CreateCurrency(key, value));

    /// <summary>
    /// Takes a whole price or nothing: the amounts are totalled per key and every total must be covered before any is
    /// taken. Saves once; false when nothing was taken or the row was not written.
    /// </summary>
    public bool DecreaseCurrency(List<GameElementData> amounts)
    {
        if (amounts.Exists(Refused) || !SufficientCurrency(amounts)) return false;
        foreach (var (total, _) in Totals(amounts))
        {
            var entry = Currencies[GetIndex(total.key)];
            if (entry.type != total.type)
            {
                EngineConsole.Error("Tried to modify GameElementData of different types.");
                return false;
            }
        }
        foreach (var amount in amounts)
        {
            currencyDecreasingSignal.Dispatch(amount);
            Currencies[GetIndex(amount.key)].value -= amount.value;
            updateCurrencySignal.Dispatch(Data);
        }
        return Save();
    }

    /// <summary>Whether the balance of the amount's key covers it; a key the player never had also announces the shortage.</summary>
    public bool SufficientCurrency(GameElementData amount) => Covers(amount, announce: true);

    public bool SufficientCurrency(CurrenciesType key, int value) => SufficientCurrency(GameElementData.CreateCurrency(key, value));

    /// <summary>Whether the balances cover the whole price, totalled per key; stops at the first key that falls short.</summary>
    public bool SufficientCurrency(List<GameElementData> amounts) => Covers(amounts, announce: true);

    /// <summary>Whether the balances cover the whole price, totalled per key, without announcing a shortage: for offers, not purchases.</summary>
    public bool CanAfford(List<GameElementData> price) => Covers(price, announce: false);

    private bool Covers(List<GameElementData> amounts, bool announce)
    {
        foreach (var (total, sum) in Totals(amounts))
            if (!Covers(total.key, sum, announce)) return false;
        return true;
    }

    private bool Covers(GameElementData amount, bool announce) => Covers(amount.key, amount.value, announce);

    private bool Covers(string key, long amount, bool announce)
    {
        int index = GetIndex(key);
        if (index >= 0) return Currencies[index].value >= amount;
        if (announce) insufficientCurrencySignal.Dispatch(Data);
        return false;
    }

    /// <summary>Whether a list can stand as a price: currency amounts only, none of them negative.</summary>
    public static bool IsPrice(List<GameElementData> amounts)
        => amounts.TrueForAll(static a => a.type == GameElementType.Currency && a.value >= 0);

    /// <summary>Whether the balance of the restriction's key (0 without one) reaches its value; its type is not looked at.</summary>
    public bool VerifyRestriction(GameElementData restriction) => Balance(restriction.key) >= restriction.value;

    private int Balance(string key)
    {
        int index = GetIndex(key);
        return index < 0 ? 0 : Currencies[index].value;
    }

    private static bool Refused(GameElementData amount)
    {
        if (amount.value >= 0) return false;
        EngineConsole.Error("Value cannot be negative: " + amount);
        return true;
    }

    /// <summary>
    /// One entry per key, in the order the keys first appear: the key's first amount and the sum of that key's values.
    /// Sums are kept in 64 bits, so a price whose total lies beyond any balance is never taken for a small one.
    /// </summary>
    private static List<(GameElementData First, long Sum)> Totals(List<GameElementData> amounts)
    {
        var totals = new List<(GameElementData First, long Sum)>();
        foreach (var amount in amounts)
        {
            int index = totals.FindIndex(t => t.First.key == amount.key);
            if (index < 0) totals.Add((amount, amount.value));
            else totals[index] = (totals[index].First, totals[index].Sum + amount.value);
        }
        return totals;
    }
}
