namespace Gymnast.Engine.UI;

/// <summary>One canvas's elements in drawing order, with the keys that order it among the canvases.</summary>
internal sealed class UiLayer
{
    public UiLayer(Canvas canvas, IReadOnlyList<int> hierarchyKey)
    {
        Canvas = canvas;
        HierarchyKey = hierarchyKey;
    }

    public Canvas Canvas { get; }

    /// <summary>Position of the canvas in the object tree: scene, root and sibling indices from the top.</summary>
    public IReadOnlyList<int> HierarchyKey { get; }

    public List<UiElement> Elements { get; } = new();
}
