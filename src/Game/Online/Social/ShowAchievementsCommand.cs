/*
 * Logs the call and forwards it to the social service; SocialService does nothing when it has no
 * module.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Opens the platform's achievements screen.</summary>
public class ShowAchievementsCommand : Command
{
    [Inject] public ISocialService SocialService { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("AchievementsButtonCommand", "Execute");
        SocialService.ShowAchievements();
    }
}
