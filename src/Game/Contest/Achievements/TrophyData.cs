using System.Text.Json.Serialization;

namespace Gymnast.Contest;

/// <summary>How many times the tournament of one database index (1 to 9) was won.</summary>
public sealed class TrophyData
{
#pragma warning disable IDE1006
    public int index;
    public int trophycounts;
#pragma warning restore IDE1006

    /// <summary>For the record reader.</summary>
    public TrophyData() { }

    public TrophyData(int index, int counts)
    {
        this.index = index;
        trophycounts = counts;
    }

    // The stored record keeps the fields; these are the same values for the shelf.
    [JsonIgnore]
    public int Index { get => index; set => index = value; }

    [JsonIgnore]
    public int Trophycounts { get => trophycounts; set => trophycounts = value; }
}
