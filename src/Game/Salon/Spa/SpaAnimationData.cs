/*
 * Feeds idles to the spa character one at a time: each GetNextAnimData call reads and updates
 * random_count, so the answers run in a cycle of three calls.
 */
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The spa character's idles: a look round, then two rests, over and over.</summary>
public sealed class SpaAnimationData : ISceneAnimationData
{
#pragma warning disable IDE1006
    public readonly List<ZVAnimationData> m_basicData;
    public readonly List<ZVAnimationData> m_poseData;
    public int random_count;
    public int oldIndex = -1;
#pragma warning restore IDE1006

    private readonly Random random;

    public SpaAnimationData(SpaData data, Random? random = null)
    {
        m_basicData = [data.CA_Spa_Standby];
        m_poseData = [data.CA_Spa_See];
        this.random = random ?? Random.Shared;
    }

    public ZVAnimationData? GetNextAnimData()
    {
        // Starting from 0, the first call sets 2 and gives the look; the next two count down to 0
        // and give rests.
        if (random_count < 1)
        {
            random_count = 2;
            return m_poseData[0];
        }
        random_count--;
        return m_basicData[random.Next(m_basicData.Count)];
    }
}
