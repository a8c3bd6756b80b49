using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// A salon character's idle steps: with poses on, one pose, then two plain stand-bys, then a pose again, never the
/// same pose twice in a row; with poses off only the plain stand-by.
/// </summary>
public class PoseIdleAnimationData : ISceneAnimationData
{
#pragma warning disable IDE1006
    public readonly List<ZVAnimationData> m_basicData;
    public readonly List<ZVAnimationData> m_PoseData;
    public int random_count;
    public int oldIndex = -1;
    public bool m_PoseEnable = true;
#pragma warning restore IDE1006

    public PoseIdleAnimationData(IEnumerable<ZVAnimationData> basic, IEnumerable<ZVAnimationData> poses)
    {
        m_basicData = basic.ToList();
        m_PoseData = poses.ToList();
    }

    public void SetPoseEnable(bool enable) => m_PoseEnable = enable;

    public ZVAnimationData? GetNextAnimData()
    {
        if (!m_PoseEnable || m_PoseData.Count == 0) return Basic();
        if (random_count >= 1)
        {
            random_count--;
            return Basic();
        }
        random_count = 2;
        int index = RandomSource.Range(0, m_PoseData.Count);
        // A single pose has nothing to alternate with.
        while (index == oldIndex && m_PoseData.Count > 1) index = RandomSource.Range(0, m_PoseData.Count);
        oldIndex = index;
        return m_PoseData[index];
    }

    private ZVAnimationData? Basic() => m_basicData.Count == 0 ? null : m_basicData[RandomSource.Range(0, m_basicData.Count)];
}
