using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Holds once the scene has been completed at least the given number of times.</summary>
public sealed class FTUEStepSceneCompeteCondition : FTUEStepCondition
{
#pragma warning disable IDE1006
    public readonly ZuvoSceneID m_sceneID;
    public readonly int m_competeTime;
#pragma warning restore IDE1006

    public FTUEStepSceneCompeteCondition(ZuvoSceneID sceneId, int competeTime)
    {
        m_conditionType = EConditionType.SceneCompeteCondition;
        m_sceneID = sceneId;
        m_competeTime = competeTime;
    }

    public override bool CheckCondition() => Record is { } record && record.GetInt(m_sceneID.ToString()) >= m_competeTime;
}
