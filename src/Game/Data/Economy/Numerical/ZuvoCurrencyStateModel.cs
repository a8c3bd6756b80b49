namespace Gymnast.Data;

/// <summary>The developer currencies, with what was earned and spent of each.</summary>
public class ZuvoCurrencyStateModel : ZuvoNumericalStateModel<ZuvoCurrencyStateData, ZuvoCurrencyData>
{
    public int GetTotalIncome(string key) => GetData(key).TotalIncome;

    public int GetTotalSpending(string key) => GetData(key).TotalSpending;
}
