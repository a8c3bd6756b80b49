/*
 * Chooses the next idle animation of a story speaker from two lists, with a countdown deciding
 * when the speaking pose is due.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The idle steps of a story speaker: standby, and with the pose variety on a speaking pose every third step.</summary>
public sealed class StoryAnimationData : ISceneAnimationData
{
    public const string StandbyState = "intro_talk_standby";
    public const string SpeakState = "intro_talk_speak";

#pragma warning disable IDE1006
    public readonly List<ZVAnimationData> m_basicData = [new(StandbyState, "", WrapMode.Once)];
    public readonly List<ZVAnimationData> m_PoseData = [new(SpeakState, "", WrapMode.Once)];
    /// <summary>
    /// Standby steps left before the next pose. From 2, the enabled calls give standby, standby,
    /// speak, and then the count starts again at 2.
    /// </summary>
    public int random_count = 2;
    public bool m_PoseEnable;
#pragma warning restore IDE1006

    public void SetPoseEnable(bool enable) => m_PoseEnable = enable;

    public ZVAnimationData? GetNextAnimData()
    {
        // Leaves the count untouched, so enabling poses later resumes the cycle where it stood.
        if (!m_PoseEnable) return Pick(m_basicData);
        if (random_count < 1)
        {
            random_count = 2;
            return Pick(m_PoseData);
        }
        random_count--;
        return Pick(m_basicData);
    }

    /// <summary>
    /// The list must not be empty, as there would be no valid index to return.
    /// </summary>
    private static ZVAnimationData Pick(List<ZVAnimationData> list) => list[RandomSource.Range(0, list.Count)];
}
