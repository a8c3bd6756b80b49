namespace Gymnast.Game.Contest;

/// <summary>One rival row of the world ranking, stored inside the game record.</summary>
public sealed class RankCharacterData
{
#pragma warning disable IDE1006
    /// <summary>Starting place, 1 to 99.</summary>
    public int Level;
    public string Name = "";
    /// <summary>True only for the player's own row, which the ranking popup builds and never stores.</summary>
    public bool isMy;
    public string avatarImage = "50head/role_1";
    /// <summary>"Flags/" and the lower-case two-letter code.</summary>
    public string countrySimpleName = "Flags/ad";
    public int fansNum;
    public bool newTag;
    /// <summary>"A" to "D".</summary>
    public string countryGroup = "";
    /// <summary>The rival's performance record; it stays with the row through every re-sort.</summary>
    public int videoDataIndex;
#pragma warning restore IDE1006
}
