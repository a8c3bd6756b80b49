using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>An account the player logged in to is known to be linked to this player.</summary>
public class SocialNetworkServerVerificationCompleteSignal : Signal<SocialNetwork>
{
}
