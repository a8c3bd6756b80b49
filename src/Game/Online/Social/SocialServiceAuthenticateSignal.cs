using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A platform sign-in result: whether the player is signed in, and the platform's id for them.</summary>
public class SocialServiceAuthenticateSignal : Signal<bool, string>
{
}
