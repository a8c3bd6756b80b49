using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>A condition under which a tutorial step may start.</summary>
public abstract class FTUEStepCondition
{
#pragma warning disable IDE1006
    protected EConditionType m_conditionType;
#pragma warning restore IDE1006

    public EConditionType ConditionType => m_conditionType;

    public abstract bool CheckCondition();

    /// <summary>The game record of the run, when one is bound.</summary>
    protected static GameRecordStateModel? Record => ZuvoRoot.TryGetInstance<GameRecordStateModel>();
}
