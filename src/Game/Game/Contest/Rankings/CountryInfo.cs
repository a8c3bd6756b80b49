namespace Gymnast.Game.Contest;

/// <summary>One country of the country table.</summary>
public class CountryInfo
{
#pragma warning disable IDE1006
    public string code = "";
    /// <summary>The country's group letter, "A" to "D".</summary>
    public string group = "";
#pragma warning restore IDE1006
}
