/*
 * Drives a login button in two separate paths. On registration the view finds its Button and
 * Refresh sets the look from the LoggedIn flag; a call to Login instead asks the network service
 * and the stored social state, and starts a login only when the two do not match.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>The social-network login button: logs in unless this account is already linked to the player.</summary>
public class FacebookLoginButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public ISocialNetworkService socialNetwork { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;

    public bool HideAfterLogin = true;
    public bool DisableAfterLogin;
#pragma warning restore IDE1006

    private Button? _button;

    /// <summary>Whether the network says logged in; nothing sets it in this build.</summary>
    public bool LoggedIn { get; set; }

    public override void OnRegister()
    {
        base.OnRegister();
        _button = GetComponent<Button>();
        Refresh();
    }

    /// <summary>
    /// Setting LoggedIn does not redraw anything, so call this after changing it.
    /// </summary>
    public void Refresh()
    {
        if (LoggedIn) UpdateUIAfterLogin();
        else UpdateUIBeforeLogin();
    }

    public virtual void UpdateUIBeforeLogin() { }

    public virtual void UpdateUIAfterLogin()
    {
        // Hiding wins: with the default HideAfterLogin the DisableAfterLogin flag has no effect,
        // and it counts only once HideAfterLogin is false.
        if (HideAfterLogin) SceneObject.SetActive(false);
        else if (DisableAfterLogin && _button is not null) _button.Interactable = false;
    }

    public void Login()
    {
        if (IsLoggedInAndVerified())
        {
            EngineConsole.Log("already logged in");
            return;
        }
        socialNetwork.Login();
    }

    private bool IsLoggedInAndVerified()
    {
        EngineConsole.Log("socialNetwork.IsLoggedIn? " + (socialNetwork.IsLoggedIn ? "True" : "False") + ", user id: " + socialNetwork.UserId);
        // A missing state or id becomes "", so a session with user id "42" and nothing linked
        // compares unequal and Login goes on to the network.
        string linked = socialStateModel.GetState()?.facebookId ?? "";
        EngineConsole.Log("socialStateModel.GetState().facebookId? " + linked);
        return socialNetwork.IsLoggedIn && linked == socialNetwork.UserId;
    }
}
