namespace Gymnast.Data;

/// <summary>The currency keys: a currency's key is its member's name.</summary>
public enum CurrenciesType
{
    energy = 0,
    hard = 1,
    soft = 2,
}
