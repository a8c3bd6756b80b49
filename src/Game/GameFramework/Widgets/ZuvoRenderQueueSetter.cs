/*
 * Start, if its flag is on, and SetQueue both go through Execute, which writes the current target
 * queue's value to the material.
 */
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Sets a material's render queue (the renderer's own when none is set) on start or on request.</summary>
public class ZuvoRenderQueueSetter : Behaviour
{
#pragma warning disable IDE1006
    public bool m_ExecuteOnStart = true;
    public Material? m_TargetMaterial;
    public ZuvoRenderQueue m_TargetQueue = new(ZuvoRenderQueue.RenderQueue.Transparent, 0);
#pragma warning restore IDE1006

    /// <summary>
    /// The first material found is kept for later reads; a lookup that finds none is repeated on
    /// the next read.
    /// </summary>
    public Material? TargetMaterial => m_TargetMaterial ??= GetComponent<Renderer>()?.Material;

    public ZuvoRenderQueue TargetQueue => m_TargetQueue;

    protected override void Start()
    {
        if (m_ExecuteOnStart) Execute();
    }

    public void Execute()
    {
        if (TargetMaterial is { } material) material.RenderQueue = m_TargetQueue.Value;
    }

    public void SetQueue(ZuvoRenderQueue.RenderQueue queue, int offset)
    {
        // Must be stored before Execute, which reads this field; with no material found, the queue
        // still stays for a later Execute.
        m_TargetQueue = new ZuvoRenderQueue(queue, offset);
        Execute();
    }
}
