using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Shell;

/// <summary>The title screen's manager: its start button enters the map; the first start of play is recorded and the publishing session start asked for, once per run.</summary>
public sealed class CoverPageManager : ZuvoGenericSceneBase
{
    /// <summary>Runs when the start button is tapped.</summary>
    public static void OnStartPressed()
    {
        if (ZuvoMainController.Instance is not { TouchEnable: true }) return;
        if (!ZuvoGlobalData.m_GamePlayIsStarted)
        {
            ZuvoGlobalData.m_GamePlayIsStarted = true;
            ZuvoRoot.TryGetInstance<HarbexSessionStartSignal>()?.Dispatch();
        }
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }
}
