using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Silences all game sound while an ad plays and restores it afterwards, keeping the player's own mute choices.</summary>
public class PauseGameMusicCommand : GameCommand
{
#pragma warning disable IDE1006
    [Inject] public SoundManager soundManager { get; set; } = null!;
    [Inject] public bool mute { get; set; }
#pragma warning restore IDE1006

    public override void Execute()
    {
        logger.Log(Tag, "PauseGameMusicCommand executed!");
        if (mute)
        {
            logger.Log(Tag, "PauseGameMusicCommand - Attempting to mute game sounds");
            soundManager.SuspendAllLayers();
        }
        else
        {
            logger.Log(Tag, "PauseGameMusicCommand - Attempting to unmute game sounds");
            soundManager.ResumeAllLayers();
        }
    }
}
