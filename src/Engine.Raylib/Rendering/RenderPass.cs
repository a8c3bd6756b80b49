using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>One step of a frame: a camera's view (null for none) and the UI canvases drawn over it, bottom first.</summary>
public readonly record struct RenderPass(Camera? Camera, IReadOnlyList<UiCanvasBatch> Canvases);
