/*
 * Translates native social callbacks into OVPSocial calls, folding sign-in success and failure
 * into one handler's true or false.
 */
namespace Gymnast.Publishing;

/// <summary>Social callbacks of the native plug-in.</summary>
public sealed class OVPSocialDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnSocialSignInSuccess"] = _ => OVPSocial.SignedIn(true),
        ["OnSocialSignInFail"] = _ => OVPSocial.SignedIn(false),
        ["OnSocialSignOut"] = _ => OVPSocial.SignedOut(),
    };
}
