/*
 * Compares the scene given at construction with GameGlobalData's current scene on each call; with
 * no GameGlobalData bound it fails, and the step that carries it stays queued.
 */
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Holds while the game is in the given scene.</summary>
public sealed class FTUEStepSceneCondition : FTUEStepCondition
{
#pragma warning disable IDE1006
    public readonly ZuvoSceneID m_curSceneId;
#pragma warning restore IDE1006

    public FTUEStepSceneCondition(ZuvoSceneID sceneId)
    {
        m_conditionType = EConditionType.SceneCondition;
        m_curSceneId = sceneId;
    }

    public override bool CheckCondition()
        => ZuvoRoot.TryGetInstance<GameGlobalData>() is { } global && global.CurSceneID == m_curSceneId;
}
