using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The player's picture address is known (after a sync brought the social record).</summary>
public class SocialImageReadySignal : Signal<string>
{
}
