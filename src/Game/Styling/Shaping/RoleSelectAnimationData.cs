using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The idle of a girl on the choice stage: a pose now and then, never the same pose twice in a row.</summary>
public sealed class RoleSelectAnimationData : ISceneAnimationData
{
#pragma warning disable IDE1006
    public readonly List<ZVAnimationData> m_basicData = [new("com_standby", "", WrapMode.Once)];
    public readonly List<ZVAnimationData> m_PoseData =
        [new("du_pose01", "", WrapMode.Once), new("du_pose02", "", WrapMode.Once), new("du_pose03", "", WrapMode.Once)];
    public int random_count;
    public int oldIndex = -1;
#pragma warning restore IDE1006

    private readonly Func<int, int, int> draw;

    /// <param name="draw">A uniform integer from the first bound up to the second; the engine's generator when none is given.</param>
    public RoleSelectAnimationData(int countdown = 0, Func<int, int, int>? draw = null)
    {
        random_count = countdown;
        this.draw = draw ?? RandomSource.Range;
    }

    public ZVAnimationData? GetNextAnimData()
    {
        if (random_count >= 1)
        {
            random_count--;
            return m_basicData[0];
        }
        random_count = draw(1, 3);
        int index;
        do index = draw(0, m_PoseData.Count);
        while (index == oldIndex);
        oldIndex = index;
        return m_PoseData[index];
    }
}
