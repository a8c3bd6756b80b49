namespace Gymnast.Engine.UI;

/// <summary>One canvas's share of a frame: its sort order, the camera whose pass draws it (null: over everything) and its items in drawing order.</summary>
public sealed record UiCanvasBatch(Canvas Canvas, int SortOrder, Camera? Camera, IReadOnlyList<UiDrawItem> Items);
