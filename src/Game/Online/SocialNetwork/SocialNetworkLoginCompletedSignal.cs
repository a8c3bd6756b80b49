using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A social-network login ended: whether the player is logged in, and the network's message.</summary>
public class SocialNetworkLoginCompletedSignal : Signal<bool, string>
{
}
