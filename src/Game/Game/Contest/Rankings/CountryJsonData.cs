using Gymnast.Core.Injection;

namespace Gymnast.Game.Contest;

/// <summary>
/// The country table. No table is loaded yet, so every look-up answers that there is no such country and no flag;
/// the signal already tells listeners when the player's country changes.
/// </summary>
public class CountryJsonData
{
    private static CountryJsonData? s_instance;

    public static CountryJsonData Instance => s_instance ??= new CountryJsonData();

#pragma warning disable IDE1006
    /// <summary>Dispatched when the player's country changes.</summary>
    public Signal CountryChangeSignal_ { get; } = new();
#pragma warning restore IDE1006

    /// <summary>The country's record; null while the table is not loaded or for a code it lacks.</summary>
    public CountryInfo? GetCountryInfoByCode(string code) => null;

    /// <summary>The flag icon of a random country; empty without a table.</summary>
    public string GetRandomCountryIcon() => "";

    /// <summary>The flag icon of the player's saved country; empty without a table.</summary>
    public string GetRecordCountryIcon() => "";

    /// <summary>Forgets the table (tests).</summary>
    internal static void ResetStatics() => s_instance = null;
}
