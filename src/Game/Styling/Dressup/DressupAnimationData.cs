using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The dress-up idle: a pose, then two stand-by turns, then another pose, never the same pose twice in a row.</summary>
public sealed class DressupAnimationData : ISceneAnimationData
{
#pragma warning disable IDE1006
    public readonly List<ZVAnimationData> m_basicData;
    public readonly List<ZVAnimationData> m_PoseData;
    public int random_count;
    public int oldIndex = -1;
#pragma warning restore IDE1006

    private readonly Func<int, int> draw;

    // The poses' voices are read as the room opens, not the first time a pose speaks.
    private readonly List<AudioClip> voices;

    /// <param name="draw">A uniform integer below the bound; the engine's generator when none is given.</param>
    public DressupAnimationData(ZuvoDressupData data, Func<int, int>? draw = null)
    {
        m_basicData = [data.CA_Dressup_Standby];
        m_PoseData = [data.CA_Dressup_Pose1, data.CA_Dressup_Pose2, data.CA_Dressup_Pose3];
        this.draw = draw ?? (max => RandomSource.Range(0, max));
        voices = ZuvoAudio.Preload(m_PoseData);
    }

    public ZVAnimationData? GetNextAnimData()
    {
        if (random_count < 1)
        {
            random_count = 2;
            int index;
            do index = draw(m_PoseData.Count);
            while (index == oldIndex && m_PoseData.Count > 1);
            oldIndex = index;
            return m_PoseData[index];
        }
        random_count--;
        return m_basicData[draw(m_basicData.Count)];
    }
}
