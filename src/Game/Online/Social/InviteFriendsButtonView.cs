/*
 * Sends a click either to the invitation or to the login, depending on whether the social network
 * has a session.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>Invites friends through the social network, logging in first when needed.</summary>
public class InviteFriendsButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public ISocialNetworkService socialNetwork { get; set; } = null!;
#pragma warning restore IDE1006

    public void OnClick()
    {
        if (socialNetwork.IsLoggedIn)
        {
            socialNetwork.InviteFriends();
            return;
        }
        EngineConsole.Log("InviteFriendsButtonView - User not authenticated to social network, attempting to log in");
        // The invitation is not resumed after the login; the player has to click again.
        socialNetwork.Login();
    }
}
