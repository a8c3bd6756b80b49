namespace Gymnast.Online;

/// <summary>What social sync tells the game server when the player connects a social network.</summary>
public sealed class SocialConnectData
{
#pragma warning disable IDE1006
    public SocialNetwork network;
    public string email = "";
    public string photoUrl = "";
    public string userName = "";
    public string userId = "";
    /// <summary>The network's access token: sent to the server, never logged.</summary>
    public string userToken = "";
    public bool firstTimeConnect;
    /// <summary>True for a social-network login the player started; false for a platform sign-in.</summary>
    public bool initiatedByUser;
#pragma warning restore IDE1006
}
