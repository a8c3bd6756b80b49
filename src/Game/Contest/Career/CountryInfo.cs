namespace Gymnast.Contest;

/// <summary>One team of a match: an upper-case country code and whether it is the player's own.</summary>
public sealed class CountryInfo
{
#pragma warning disable IDE1006
    public string countryCode = "";
    public bool isMe;
#pragma warning restore IDE1006

    public CountryInfo() { }

    public CountryInfo(string countryCode, bool isMe)
    {
        this.countryCode = countryCode;
        this.isMe = isMe;
    }
}
