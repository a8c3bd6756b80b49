/*
 * Closes the generic counter record over currency counters, supplying its state name and a fresh
 * instance.
 */
namespace Gymnast.Data;

/// <summary>The developer currencies (record "zuvoCurrencyState").</summary>
public sealed class ZuvoCurrencyStateData : ZuvoNumericalStateData<ZuvoCurrencyData>
{
    public override string GetStateName() => "zuvoCurrencyState";

    protected override ZuvoNumericalStateData<ZuvoCurrencyData> Create() => new ZuvoCurrencyStateData();
}
