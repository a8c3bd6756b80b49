using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Stand-in command bound by the application context; the publishing services gives it its work.</summary>
public class ShowRewardedAdsCommand : Command
{
    public override void Execute() { }
}
