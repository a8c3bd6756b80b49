using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Everything the UI draws in one frame: the screen size it was laid out for and its canvases, bottom first.</summary>
public sealed record UiFrame(Vector2 ScreenSize, IReadOnlyList<UiCanvasBatch> Canvases);
