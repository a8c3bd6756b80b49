using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>The game's session start: shown only once the player has started playing from the title screen.</summary>
public class ZuvoSessionStartCommand : ShowSessionStartCommand
{
    public override void Execute()
    {
        if (ZuvoGlobalData.m_GamePlayIsStarted) base.Execute();
    }
}
