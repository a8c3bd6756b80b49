namespace Gymnast.Engine.UI;

/// <summary>Base of the components that place and size their active children; the layout pass runs them each frame, parents before children.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    /// <summary>Space kept free inside the group's rectangle.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Places the children now (the layout pass does this each frame).</summary>
    public abstract void Arrange();

    public float MinWidth => Sizes(0).Min;
    public float PreferredWidth => Sizes(0).Preferred;
    public float FlexibleWidth => Sizes(0).Flexible;
    public float MinHeight => Sizes(1).Min;
    public float PreferredHeight => Sizes(1).Preferred;
    public float FlexibleHeight => Sizes(1).Flexible;

    /// <summary>The group's own sizes along an axis, padding included.</summary>
    internal abstract LayoutSizes Sizes(int axis);

    /// <summary>The active rectangle children in sibling order.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        // The layout runs every frame: lists lent out and handed back, and a new one only when all are out.
        var list = spareChildren.Count > 0 ? spareChildren.Pop() : new List<RectTransform>();
        list.Clear();
        foreach (var child in Transform.ChildList)
            if (IsLaidOut(child)) list.Add((RectTransform)child);
        return list;
    }

    /// <summary>Hands back a list from <see cref="LayoutChildren"/> once done with it.</summary>
    protected void ReturnLayoutChildren(List<RectTransform> list) => spareChildren.Push(list);

    /// <summary>How many children the layout places.</summary>
    protected int LayoutChildCount()
    {
        int n = 0;
        foreach (var child in Transform.ChildList)
            if (IsLaidOut(child)) n++;
        return n;
    }

    private static bool IsLaidOut(Transform child) => child is RectTransform rt && !rt.IsDestroyed && rt.SceneObject.ActiveSelf;

    // Arranging asks the group's own sizes, so two lists can be out at once.
    private readonly Stack<List<RectTransform>> spareChildren = new();

    /// <summary>The size of the group's rectangle along an axis.</summary>
    protected float OwnSize(int axis)
    {
        var r = SceneObject.RectTransform?.Rect ?? default;
        return axis == 0 ? r.Width : r.Height;
    }

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for the left or top, 0.5 for the centre, 1 for the right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Distance from the left or top edge at which a block needing <paramref name="required"/> (without padding) starts.</summary>
    protected float StartOffset(int axis, float required)
    {
        float surplus = OwnSize(axis) - required - PaddingAlong(axis);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> from the left (axis 0) or top (axis 1) edge with a size.</summary>
    protected static void Place(RectTransform child, int axis, float position, float size)
        => child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, size);

    /// <summary>Clamp that, unlike <see cref="Math.Clamp(float, float, float)"/>, accepts an upper bound below the lower one (the lower bound wins).</summary>
    protected static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
