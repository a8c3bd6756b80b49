using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// Enters a scene one frame after it starts. Asked for the scene already showing (the first story's choices end on
/// the map they were made on), it stays: the scene has taken in the choices itself, and a second loading screen
/// would only hold the player up.
/// </summary>
public sealed class FTUEEnterSceneEvent : FTUEEvent
{
#pragma warning disable IDE1006
    public ZuvoSceneID m_sceneId;
#pragma warning restore IDE1006

    public override void InitEvent(object?[]? args)
    {
        if (args is null || args.Length == 0) return;
        m_sceneId = Arg(args, 0, m_sceneId);
    }

    public override IEnumerator DoEvent()
    {
        yield return null;
        if (ZuvoRoot.TryGetInstance<GameGlobalData>()?.CurSceneID == m_sceneId)
            EngineConsole.Log($"FTUEEnterSceneEvent: already in {m_sceneId}, no switch");
        else ZuvoMainController.EnterScene(m_sceneId);
        DoEndAction();
    }
}
