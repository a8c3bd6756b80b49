using Gymnast.Engine;

namespace Gymnast.Util.Ids;

/// <summary>Hands out the ids 0 to count − 1 in random order without repeats.</summary>
/// <remarks>
/// Draws come in passes over one array, alternating in direction: the first pass gives every id once, each later
/// pass every id but the one that ended the pass before, so two draws in a row never repeat (for two or more ids),
/// also across a pass boundary. Each drawn id is swapped to the edge where the window of undrawn ids shrinks;
/// nothing is allocated after construction. Draws advance the engine's shared random sequence.
/// </remarks>
public class ZuvoRandomIdGenerator
{
    private readonly int[]? m_Ids;
    private readonly int m_Count;
    private int m_FirstIndex;
    private int m_LastIndex;
    private bool m_Backward;

    public ZuvoRandomIdGenerator(int count)
    {
        m_Count = count;
        if (count < 1) return;
        m_Ids = new int[count];
        for (int i = 0; i < count; i++) m_Ids[i] = i;
        Reset();
    }

    /// <summary>The count given to the constructor, also when it is below 1.</summary>
    public int Count => m_Count;

    /// <summary>Draws the next id; -1 when the count is below 1.</summary>
    public int RandomId
    {
        get
        {
            if (m_Ids is null) return -1;
            if (m_Count == 1) return 0;
            int p = RandomSource.Range(m_FirstIndex, m_LastIndex);
            int r = m_Ids[p];
            if (m_Backward)
            {
                if (m_FirstIndex < m_Count - 1)
                {
                    m_Ids[p] = m_Ids[m_FirstIndex];
                    m_Ids[m_FirstIndex] = r;
                    m_FirstIndex++;
                    return r;
                }
                // r ended the backward pass and stays at the last position, outside the next window.
                m_Backward = false;
                m_FirstIndex = 0;
                m_LastIndex = m_Count - 1;
                return r;
            }
            m_LastIndex--;
            if (m_LastIndex > 0)
            {
                m_Ids[p] = m_Ids[m_LastIndex];
                m_Ids[m_LastIndex] = r;
                return r;
            }
            // r ended the forward pass and stays at position 0, outside the next window.
            m_Backward = true;
            m_FirstIndex = 1;
            m_LastIndex = m_Count;
            return r;
        }
    }

    /// <summary>Opens a new forward pass over all ids; the first draw after it may repeat the last one before.</summary>
    public void Reset()
    {
        m_Backward = false;
        m_FirstIndex = 0;
        m_LastIndex = m_Count;
    }
}
