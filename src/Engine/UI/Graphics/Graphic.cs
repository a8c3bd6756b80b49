namespace Gymnast.Engine.UI;

/// <summary>Base of everything a canvas draws: a colour, whether pointers hit it, and the item it hands the renderer.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint and opacity of the element.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The material the element is drawn with; null for plain drawing. The hole-mask shader (<see cref="UiHole"/>) cuts a hole.</summary>
    public Material? Material { get; set; }

    /// <summary>When false, pointers pass through the element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle; null when the object was made without one (the graphic is then ignored).</summary>
    public RectTransform? RectTransform => SceneObject.RectTransform;

    /// <summary>The nearest enabled canvas above the element.</summary>
    public Canvas? Canvas => Canvas.Of(SceneObject);

    /// <summary>The control whose state (pressed, disabled ...) tints this graphic.</summary>
    internal Selectable? TintedBy { get; set; }

    /// <summary>Opacity a toggle gives its checkmark; hidden this way it still takes hits.</summary>
    internal float ShownAlpha { get; set; } = 1f;

    protected internal override void Awake()
    {
        if (SceneObject.RectTransform is null)
            EngineConsole.Warning($"{GetType().Name} on {Name} needs an object made with a rectangle transform; it is not drawn");
    }

    /// <summary>The drawn colour: own colour, state tint, shown alpha and the canvas groups' alpha.</summary>
    internal Color FinalColor(float groupAlpha)
    {
        var c = TintedBy is { } s && EngineObject.IsAlive(s) ? Color * s.CurrentTint : Color;
        return c with { A = c.A * ShownAlpha * groupAlpha };
    }

    private UiDrawItem? item;

    /// <summary>The item this graphic draws, given its screen corners, final colour and clip; the same object, filled again, every frame.</summary>
    internal UiDrawItem BuildDrawItem(UiQuad quad, Color color, Rect? clip)
    {
        if (item is null || !ReferenceEquals(item.Source, this)) item = new UiDrawItem { Source = this }; // a copied component draws its own
        item.Quad = quad;
        item.Color = color;
        item.Clip = clip;
        Fill(item);
        return item;
    }

    /// <summary>Fills in what this kind of graphic draws beyond its corners, colour and clip.</summary>
    private protected abstract void Fill(UiDrawItem item);
}
