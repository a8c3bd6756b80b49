namespace Gymnast.Online;

/// <summary>The social networks a player can connect; the numbers are the server's.</summary>
public enum SocialNetwork
{
    NoNetwork = 0,
    Facebook = 1,
    GameCenter = 2,
    PlayServices = 3,
}
