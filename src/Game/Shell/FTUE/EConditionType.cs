namespace Gymnast.Shell;

/// <summary>The kind of a tutorial step's start condition.</summary>
public enum EConditionType
{
    SceneCondition = 1,
    RankCondition = 2,
    SceneCompeteCondition = 3,
}
