using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The social network has told the player's e-mail address.</summary>
public class SocialNetworkUserEmailReadySignal : Signal<string>
{
}
