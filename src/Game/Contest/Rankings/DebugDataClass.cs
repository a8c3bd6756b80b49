namespace Gymnast.Contest;

/// <summary>The fans one country has gained from the drift in this run, for the ranking's debug panel.</summary>
public sealed class DebugDataClass
{
#pragma warning disable IDE1006
    public string flagName;
    public int extraScore;
    public string countryClass;
#pragma warning restore IDE1006

    public DebugDataClass(string flagName, int extraScore, string countryClass)
    {
        this.flagName = flagName;
        this.extraScore = extraScore;
        this.countryClass = countryClass;
    }
}
