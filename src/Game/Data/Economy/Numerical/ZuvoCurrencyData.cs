/*
 * Extends the bounded counter with two running totals. The base's Increase and Decrease clamp the
 * request and then call the hooks here, so the totals grow by what was applied, or by the whole
 * amount on an unlimited counter.
 */
using System.Text.Json.Serialization;

namespace Gymnast.Data;

/// <summary>A counter that also totals what was earned and what was spent.</summary>
public class ZuvoCurrencyData : ZuvoNumericalData
{
    public ZuvoCurrencyData() { }

    public ZuvoCurrencyData(int amount) : base(amount) { }

    [JsonInclude] public int TotalSpending { get; private set; }

    [JsonInclude] public int TotalIncome { get; private set; }

    /// <summary>
    /// The amount constructor reaches this override through the base, so an opening balance is not
    /// counted as income.
    /// </summary>
    public override void Init(int amount, int minimum, int maximum)
    {
        base.Init(amount, minimum, maximum);
        TotalSpending = 0;
        TotalIncome = 0;
    }

    protected override ZuvoNumericalData Create() => new ZuvoCurrencyData();

    protected override void CloneContent(ZuvoNumericalData source)
    {
        base.CloneContent(source);
        if (source is not ZuvoCurrencyData currency) return;
        TotalSpending = currency.TotalSpending;
        TotalIncome = currency.TotalIncome;
    }

    protected override void OnIncreased(int amount) => TotalIncome = Amounts.Add(TotalIncome, amount);

    protected override void OnDecreased(int amount) => TotalSpending = Amounts.Add(TotalSpending, amount);
}
