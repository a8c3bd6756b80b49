using System.Numerics;

namespace Gymnast.Salon;

/// <summary>The points of one treatment on the face and which of them are done.</summary>
public sealed class SpaItemData
{
#pragma warning disable IDE1006
    public readonly List<Vector2> m_PosData;
    public readonly List<int> m_FinishedData = new();
#pragma warning restore IDE1006

    public SpaItemData(Vector2[] points) => m_PosData = new List<Vector2>(points);

    public void Clear() => m_FinishedData.Clear();

    public bool IsFinished(int index) => m_FinishedData.Contains(index);

    public void AddFinished(int index)
    {
        if (!m_FinishedData.Contains(index)) m_FinishedData.Add(index);
    }

    public bool IsAllFinished() => m_FinishedData.Count == m_PosData.Count;

    /// <summary>
    /// Marks the first point not yet done that lies closer than the squared distance to (u, v); true when one was marked.
    /// </summary>
    public bool MarkNear(Vector2 uv, float squaredDistance)
    {
        for (int i = 0; i < m_PosData.Count; i++)
        {
            if (IsFinished(i) || Vector2.DistanceSquared(m_PosData[i], uv) >= squaredDistance) continue;
            AddFinished(i);
            return true;
        }
        return false;
    }
}
