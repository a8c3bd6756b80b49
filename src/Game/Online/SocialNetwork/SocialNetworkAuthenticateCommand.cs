using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>
/// After a social-network login the player started: the wait for it ends, and when she is logged in her account on
/// the network is connected to her player on the game server.
/// </summary>
public class SocialNetworkAuthenticateCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public bool isLoggedIn { get; set; }
    [Inject] public ISocialNetworkService socialNetwork { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
    [Inject] public SocialSync socialSync { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        CoreLogger.LogDebug(LoggerModules.SocialServices, "Execute IsLoggedIn " + (isLoggedIn ? "True" : "False"));
        socialStateModel.WaitingForSocialLogin = false;
        if (!isLoggedIn) return;
        socialSync.ConnectToNetwork(new SocialConnectData
        {
            network = SocialNetwork.Facebook,
            email = socialNetwork.Email ?? "",
            photoUrl = socialNetwork.PhotoUrl ?? "",
            userName = socialNetwork.UserName ?? "",
            userId = socialNetwork.UserId ?? "",
            userToken = socialNetwork.UserToken ?? "",
            initiatedByUser = true,
        });
    }
}
