/*
 * Passes the account id and its network to SocialSync once sign-in has succeeded; when signed out,
 * the command only logs.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>After a platform sign-in, links the signed-in account to the player.</summary>
public class SocialServiceAuthenticateCommand : Command
{
    [Inject] public ISocialService SocialService { get; set; } = null!;

    [Inject] public SocialSync SocialSync { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("SocialServiceAuthenticateCommand", "Execute IsAuthenticated:" + (SocialService.IsAuthenticated ? "True" : "False") + " SocialId:" + SocialService.SocialId);
        if (!SocialService.IsAuthenticated) return;
        // Android links the id as a PlayServices account; any other platform, the editor included,
        // links it as GameCenter.
        SocialSync.ConnectToNetwork(new SocialConnectData
        {
            userId = SocialService.SocialId,
            network = Application.Platform == RuntimePlatform.Android ? SocialNetwork.PlayServices : SocialNetwork.GameCenter,
        });
    }
}
