namespace Gymnast.GameFramework;

/// <summary>A render queue as a named slot of the engine and an offset from it.</summary>
public class ZuvoRenderQueue
{
    /// <summary>The engine's render-queue slots.</summary>
    public enum RenderQueue
    {
        Background = 1000,
        Geometry = 2000,
        AlphaTest = 2450,
        GeometryLast = 2500,
        Transparent = 3000,
        Overlay = 4000,
    }

#pragma warning disable IDE1006
    public RenderQueue m_Queue;
    public int m_Offset;
#pragma warning restore IDE1006

    public ZuvoRenderQueue(RenderQueue queue, int offset) => Set(queue, offset);

    public void Set(RenderQueue queue, int offset)
    {
        m_Queue = queue;
        m_Offset = offset;
    }

    public RenderQueue Queue => m_Queue;

    public int Offset => m_Offset;

    public int Value => GetQueueValue(m_Queue) + m_Offset;

    /// <summary>The slot's number; every slot but the background, alpha-test, transparent and overlay ones counts as geometry.</summary>
    public static int GetQueueValue(RenderQueue queue) => queue switch
    {
        RenderQueue.Background => 1000,
        RenderQueue.AlphaTest => 2450,
        RenderQueue.Transparent => 3000,
        RenderQueue.Overlay => 4000,
        _ => 2000,
    };
}
