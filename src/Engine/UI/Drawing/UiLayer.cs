namespace Gymnast.Engine.UI;

/// <summary>One canvas's elements in drawing order, with the keys that order it among the canvases. Reused from frame to frame.</summary>
internal sealed class UiLayer
{
    private readonly List<int> hierarchyKey = new();

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>Position of the canvas in the object tree: scene, root and sibling indices from the top.</summary>
    public IReadOnlyList<int> HierarchyKey => hierarchyKey;

    public List<UiElement> Elements { get; } = new();

    /// <summary>The particle systems drawn with the canvas, each before the element at its index (or after all of them).</summary>
    public List<UiParticleElement> Particles { get; } = new();

    /// <summary>Empties the layer for a canvas; the caller fills the key and the elements.</summary>
    public List<int> Begin(Canvas canvas)
    {
        Canvas = canvas;
        hierarchyKey.Clear();
        Elements.Clear();
        Particles.Clear();
        return hierarchyKey;
    }

    /// <summary>Lets go of the canvas and graphics so a spare layer keeps nothing alive.</summary>
    public void Release()
    {
        Canvas = null!;
        Elements.Clear();
        Particles.Clear();
    }
}
