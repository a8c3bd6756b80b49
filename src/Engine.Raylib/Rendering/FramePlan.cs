using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The order a frame is drawn in. Cameras that draw into textures go first, so screen cameras (and the UI) can
/// show what they drew this frame; each group keeps the given depth order. A canvas bound to a camera is drawn
/// right after that camera; one whose camera is not drawn this frame counts as an overlay. Overlay canvases come
/// last, over everything, in the UI's own bottom-first order.
/// </summary>
public static class FramePlan
{
    /// <summary>The passes for cameras (lowest depth first) and the UI's canvases (bottom first).</summary>
    public static List<RenderPass> Build(IReadOnlyList<Camera> cameras, IReadOnlyList<UiCanvasBatch> canvases)
    {
        var distinct = cameras.Distinct().ToList();
        var ordered = distinct.Where(c => c.TargetTexture is not null).Concat(distinct.Where(c => c.TargetTexture is null)).ToList();
        var byCamera = ordered.ToDictionary(c => c, _ => new List<UiCanvasBatch>());
        var overlay = new List<UiCanvasBatch>();
        foreach (var batch in canvases)
        {
            if (batch.Camera is Camera camera && byCamera.TryGetValue(camera, out var list)) list.Add(batch);
            else overlay.Add(batch);
        }
        var passes = ordered.Select(c => new RenderPass(c, byCamera[c])).ToList();
        if (overlay.Count > 0) passes.Add(new RenderPass(null, overlay));
        return passes;
    }
}
