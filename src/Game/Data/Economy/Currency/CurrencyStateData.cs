using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>The player's currency balances, one entry per key in the order the keys first appeared.</summary>
public sealed class CurrencyStateData : IStateData
{
    public List<GameElementData> currencies = new();

    public string GetStateName() => "currencyState";

    public string ToLogString() => "CurrencyStateData: Currencies:" + currencies.ArrayString();

    public IStateData Clone() => new CurrencyStateData { currencies = currencies.CloneAll() };
}
