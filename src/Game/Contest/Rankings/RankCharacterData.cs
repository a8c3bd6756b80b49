namespace Gymnast.Contest;

/// <summary>One rival row of the simulated world ranking, kept in the game record.</summary>
public class RankCharacterData
{
#pragma warning disable IDE1006
    /// <summary>Starting place, 1 to 99.</summary>
    public int Level;
    public string Name = "";
    /// <summary>True only for the player's own row, which is built for display and never stored.</summary>
    public bool isMy;
    public string avatarImage = "50head/role_1";
    /// <summary>The country's flag path ("Flags/" and the two-letter code).</summary>
    public string countrySimpleName = "Flags/ad";
    public int fansNum;
    public bool newTag;
    /// <summary>The country group, "A" to "D".</summary>
    public string countryGroup = "";
    /// <summary>The rival's performance record, which stays with the row through every re-sort.</summary>
    public int videoDataIndex;
#pragma warning restore IDE1006

    public RankCharacterData Clone() => (RankCharacterData)MemberwiseClone();
}
