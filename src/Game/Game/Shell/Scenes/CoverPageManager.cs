using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Shell;

/// <summary>
/// The title screen's manager: it shows the pulsing start button and plays the title music and asks for the age gate (which opens only while no age is kept); when the player leaves
/// for the map, the first start of play is recorded and the publishing session start asked for, once per run. The
/// back key quits.
/// </summary>
public sealed class CoverPageManager : ZuvoGenericSceneBase
{
    public override void initUI()
    {
        base.initUI();
        SceneObject.FindFirst<ZuvoStartButton>(includeInactive: true)?.Show();
    }

    public override void PlayStart()
    {
        base.PlayStart();
        SceneMusic.Play(ZuvoSceneID.CoverPage);
        // No age is assumed: without a kept age the gate opens, and game services wait for its answer.
        ZuvoGcGpgsService.Instance.ShowAgeGatePopup();
    }

    public override void OnLoadingStart(ZuvoSceneID nextScene)
    {
        base.OnLoadingStart(nextScene);
        if (nextScene != ZuvoSceneID.Map || ZuvoGlobalData.m_GamePlayIsStarted) return;
        ZuvoGlobalData.m_GamePlayIsStarted = true;
        ZuvoRoot.TryGetInstance<HarbexSessionStartSignal>()?.Dispatch();
    }
}
