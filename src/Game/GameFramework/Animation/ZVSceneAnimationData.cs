namespace Gymnast.GameFramework;

/// <summary>The plain idle source: one stand-by step, returned every time.</summary>
public sealed class ZVSceneAnimationData : ISceneAnimationData
{
    public ZVAnimationData? Basic_StandBy { get; private set; }

    public void SetStanbyData(ZVAnimationData? standBy) => Basic_StandBy = standBy;

    public ZVAnimationData? GetNextAnimData() => Basic_StandBy;
}
