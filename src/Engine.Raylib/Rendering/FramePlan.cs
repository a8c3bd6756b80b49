using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The order a frame is drawn in. Cameras that draw into textures go first, so screen cameras (and the UI) can
/// show what they drew this frame; each group keeps the given depth order. A canvas bound to a camera is drawn
/// right after that camera; one whose camera is not drawn this frame counts as an overlay. Overlay canvases come
/// last, over everything, in the UI's own bottom-first order. A plan is filled again every frame into the same lists.
/// </summary>
public sealed class FramePlan
{
    private readonly List<RenderPass> passes = new();
    private readonly List<List<UiCanvasBatch>> canvasLists = new();
    private readonly List<Camera> ordered = new();

    /// <summary>The passes for cameras (lowest depth first) and the UI's canvases (bottom first), in a new list.</summary>
    public static List<RenderPass> Build(IReadOnlyList<Camera> cameras, IReadOnlyList<UiCanvasBatch> canvases)
        => new(new FramePlan().Plan(cameras, canvases));

    /// <summary>The passes of this frame; the list and the canvas lists in it are this plan's own, refilled by the next call.</summary>
    public IReadOnlyList<RenderPass> Plan(IReadOnlyList<Camera> cameras, IReadOnlyList<UiCanvasBatch> canvases)
    {
        ordered.Clear();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if ((c.TargetTexture is not null) == (pass == 0) && !ordered.Contains(c)) ordered.Add(c);
            }
        passes.Clear();
        for (int i = 0; i <= ordered.Count; i++)
        {
            if (canvasLists.Count <= i) canvasLists.Add(new List<UiCanvasBatch>());
            canvasLists[i].Clear();
        }
        var overlay = canvasLists[ordered.Count];
        for (int b = 0; b < canvases.Count; b++)
        {
            var batch = canvases[b];
            int at = batch.Camera is Camera camera ? ordered.IndexOf(camera) : -1;
            (at >= 0 ? canvasLists[at] : overlay).Add(batch);
        }
        for (int i = 0; i < ordered.Count; i++) passes.Add(new RenderPass(ordered[i], canvasLists[i]));
        if (overlay.Count > 0) passes.Add(new RenderPass(null, overlay));
        return passes;
    }
}
