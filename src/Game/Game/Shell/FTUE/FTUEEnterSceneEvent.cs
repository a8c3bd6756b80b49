/*
 * InitEvent takes the scene from the first argument, and DoEvent enters it and then runs the end
 * action.
 */
using System.Collections;
using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>Enters a scene one frame after it starts.</summary>
public sealed class FTUEEnterSceneEvent : FTUEEvent
{
#pragma warning disable IDE1006
    public ZuvoSceneID m_sceneId;
#pragma warning restore IDE1006

    public override void InitEvent(object?[]? args)
    {
        // Without arguments, the scene already set in m_sceneId stays.
        if (args is null || args.Length == 0) return;
        m_sceneId = Arg(args, 0, m_sceneId);
    }

    public override IEnumerator DoEvent()
    {
        yield return null;
        ZuvoMainController.EnterScene(m_sceneId);
        DoEndAction();
    }
}
