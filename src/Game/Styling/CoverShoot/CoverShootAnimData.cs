/*
 * Deals out clips one call at a time, with random_count holding the basic turns left and oldIndex
 * the last pose.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The cover-shoot idle: a pose, then two turns of the basic stance; with two poses they take turns.</summary>
public sealed class CoverShootAnimData : ISceneAnimationData
{
#pragma warning disable IDE1006
    public readonly List<ZVAnimationData> m_basicData = [new("photo_camera01", "", WrapMode.Once)];
    public readonly List<ZVAnimationData> m_PoseData = [new("photo_camera02", "", WrapMode.Once), new("photo_camera03", "", WrapMode.Once)];
    public int random_count;
    public int oldIndex = -1;
#pragma warning restore IDE1006

    public ZVAnimationData? GetNextAnimData()
    {
        // From 0, the first call gives a pose and sets 2; the next two give the basic clip (2 to
        // 1, 1 to 0), and the fourth a pose again.
        if (random_count < 1)
        {
            random_count = 2;
            int index;
            // Redraws until the pose differs from the last, so m_PoseData needs at least two
            // entries; oldIndex -1 lets the first draw be either.
            do index = RandomSource.Range(0, m_PoseData.Count);
            while (index == oldIndex);
            oldIndex = index;
            return m_PoseData[index];
        }
        random_count--;
        return m_basicData[0];
    }
}
