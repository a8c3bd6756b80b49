namespace Gymnast.Util.Countries;

/// <summary>One country or territory of ISO 3166-1.</summary>
public class ISO3166Country
{
    public ISO3166Country(string name, string alpha2, string alpha3, int numericCode)
    {
        Name = name;
        Alpha2 = alpha2;
        Alpha3 = alpha3;
        NumericCode = numericCode;
    }

    /// <summary>English short name, shortened for some long names; not unique.</summary>
    public string Name { get; set; }

    /// <summary>Two upper-case letters; unique in the table.</summary>
    public string Alpha2 { get; set; }

    /// <summary>Three upper-case letters.</summary>
    public string Alpha3 { get; set; }

    /// <summary>The numeric code as a number (4, not "004").</summary>
    public int NumericCode { get; set; }
}
