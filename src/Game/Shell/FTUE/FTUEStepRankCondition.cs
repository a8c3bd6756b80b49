using Gymnast.Contest;

namespace Gymnast.Shell;

/// <summary>Holds when the world ranking's last computation moved the player up.</summary>
public sealed class FTUEStepRankCondition : FTUEStepCondition
{
    /// <summary>Answers the level-up; the ranking by default, replaceable in tests.</summary>
    internal static Func<bool> IsLevelup = DefaultIsLevelup;

    public FTUEStepRankCondition() => m_conditionType = EConditionType.RankCondition;

    public override bool CheckCondition() => IsLevelup();

    private static bool DefaultIsLevelup() => RankCharacterDataView.Instance.IsLevelup();

    internal static void ResetStatics() => IsLevelup = DefaultIsLevelup;
}
