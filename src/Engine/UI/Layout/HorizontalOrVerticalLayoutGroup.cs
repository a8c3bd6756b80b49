namespace Gymnast.Engine.UI;

/// <summary>
/// Places children one after another along a line with <see cref="Spacing"/> between them. A controlled size comes from
/// the children's preferred sizes, shrunk towards their minimums when space is short and grown by their flexible share
/// (at least 1 each with force-expand) when space is left; an uncontrolled child keeps its size inside its slot.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Children share left-over width.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Children share left-over height.</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>The group sets the children's widths.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>The group sets the children's heights.</summary>
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    public override void Arrange()
    {
        var children = LayoutChildren();
        ArrangeAxis(children, 0);
        ArrangeAxis(children, 1);
        ReturnLayoutChildren(children);
    }

    internal override LayoutSizes Sizes(int axis)
    {
        var children = LayoutChildren();
        bool along = (axis == 1) == IsVertical;
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            if (along)
            {
                min += s.Min + Spacing;
                preferred += s.Preferred + Spacing;
                flexible += s.Flexible;
            }
            else
            {
                min = MathF.Max(min, s.Min);
                preferred = MathF.Max(preferred, s.Preferred);
                flexible = MathF.Max(flexible, s.Flexible);
            }
        }
        if (along && children.Count > 0) { min -= Spacing; preferred -= Spacing; }
        ReturnLayoutChildren(children);
        float pad = PaddingAlong(axis);
        return new LayoutSizes(min + pad, MathF.Max(min, preferred) + pad, flexible);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private LayoutSizes ChildSizes(RectTransform child, int axis)
    {
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        LayoutSizes s;
        if (Controls(axis)) s = LayoutSizes.Of(child, axis);
        else
        {
            float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            s = new LayoutSizes(own, own, 0f);
        }
        return expand ? s with { Flexible = MathF.Max(s.Flexible, 1f) } : s;
    }

    private void ArrangeAxis(List<RectTransform> children, int axis)
    {
        float size = OwnSize(axis);
        bool control = Controls(axis);
        float alignment = AlignmentOnAxis(axis);
        if ((axis == 1) != IsVertical)
        {
            // Across the line: each child fills or is aligned within the inner size.
            float inner = size - PaddingAlong(axis);
            foreach (var child in children)
            {
                var s = ChildSizes(child, axis);
                float required = Clamp(inner, s.Min, s.Flexible > 0 ? size : s.Preferred);
                float start = StartOffset(axis, required);
                float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                if (control) Place(child, axis, start, required);
                else Place(child, axis, start + (required - own) * alignment, own);
            }
            return;
        }

        var totals = Sizes(axis);
        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleShare = 0f;
        float surplus = size - totals.Preferred;
        if (surplus > 0)
        {
            if (totals.Flexible == 0) position = StartOffset(axis, totals.Preferred - PaddingAlong(axis));
            else flexibleShare = surplus / totals.Flexible;
        }
        float towardsPreferred = totals.Min == totals.Preferred ? 0f : Math.Clamp((size - totals.Min) / (totals.Preferred - totals.Min), 0f, 1f);
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            float childSize = s.Min + (s.Preferred - s.Min) * towardsPreferred + s.Flexible * flexibleShare;
            float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            if (control) Place(child, axis, position, childSize);
            else Place(child, axis, position + (childSize - own) * alignment, own);
            position += childSize + Spacing;
        }
    }
}
