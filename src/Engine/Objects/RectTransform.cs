using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors, pivot and offsets inside the parent's rectangle.
/// The local position stays the truth (so tweens and world moves work as on any transform); the anchored position is
/// the local position measured from the anchor reference point, which is kept when anchors, pivot or the parent's
/// rectangle change. A parent that is not a rectangle counts as an empty rectangle at its origin.
/// </summary>
public class RectTransform : Transform
{
    /// <summary>One of the rectangle's two axes.</summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }

    /// <summary>An edge of the parent's rectangle.</summary>
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    // The anchor reference point the local position was last placed against, and the resulting size.
    private Vector2 anchorRef;
    private Vector2 size = new(100, 100);

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Relayout(true); } } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Relayout(true); } } }

    /// <summary>The point the rectangle is placed, scaled and rotated about, as a fraction of its size.</summary>
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Relayout(true); } } }

    /// <summary>Size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Relayout(true); } } }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = LocalPosition; return new Vector2(p.X - anchorRef.X, p.Y - anchorRef.Y); }
        set
        {
            var p = LocalPosition;
            var next = new Vector3(anchorRef.X + value.X, anchorRef.Y + value.Y, p.Z);
            if (next != p) LocalPosition = next;
        }
    }

    /// <summary>The anchored position with the local depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set => LocalPosition = new Vector3(anchorRef.X + value.X, anchorRef.Y + value.Y, value.Z);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            Reshape(sizeDelta - offset, AnchoredPosition + offset * (Vector2.One - pivot));
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            Reshape(sizeDelta + offset, AnchoredPosition + offset * pivot);
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The parent's rectangle in the parent's local space (empty when the parent is not a rectangle).</summary>
    public Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 newSize) => SizeDelta = newSize - (anchorMax - anchorMin) * ParentRect.Size;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float newSize)
    {
        var d = sizeDelta;
        int i = (int)axis;
        float parentSize = i == 0 ? ParentRect.Width : ParentRect.Height;
        float span = i == 0 ? anchorMax.X - anchorMin.X : anchorMax.Y - anchorMin.Y;
        if (i == 0) d.X = newSize - span * parentSize; else d.Y = newSize - span * parentSize;
        SizeDelta = d;
    }

    /// <summary>Anchors to one edge of the parent and places the rectangle <paramref name="inset"/> inside it with the given size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float newSize)
    {
        bool vertical = edge is Edge.Top or Edge.Bottom;
        bool farEnd = edge is Edge.Top or Edge.Right;
        float anchor = farEnd ? 1f : 0f;
        float p = vertical ? pivot.Y : pivot.X;
        float along = farEnd ? -inset - newSize * (1f - p) : inset + newSize * p;
        var ap = AnchoredPosition;
        if (vertical)
        {
            anchorMin.Y = anchor; anchorMax.Y = anchor;
            Reshape(new Vector2(sizeDelta.X, newSize), new Vector2(ap.X, along));
        }
        else
        {
            anchorMin.X = anchor; anchorMax.X = anchor;
            Reshape(new Vector2(newSize, sizeDelta.Y), new Vector2(along, ap.Y));
        }
    }

    /// <summary>Stretches over the whole parent rectangle with no offsets.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        Reshape(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The four corners in local space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetLocalCorners()
    {
        var r = Rect;
        return new[] { new Vector3(r.X, r.Y, 0), new Vector3(r.X, r.YMax, 0), new Vector3(r.XMax, r.YMax, 0), new Vector3(r.XMax, r.Y, 0) };
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = GetLocalCorners();
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
        return corners;
    }

    /// <summary>Takes over another rectangle's layout values so that a copy keeps its anchored position when it is placed (object cloning).</summary>
    internal void CopyLayoutFrom(RectTransform other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        sizeDelta = other.sizeDelta;
        anchorRef = other.anchorRef;
        size = other.size;
    }

    protected override void OnParentChanged(bool worldPositionStays) => Relayout(keepAnchoredPosition: !worldPositionStays);

    private void Reshape(Vector2 newSizeDelta, Vector2 anchoredPosition)
    {
        sizeDelta = newSizeDelta;
        Relayout(true);
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Recomputes the size and anchor reference from the parent; children follow when this rectangle changed.</summary>
    private void Relayout(bool keepAnchoredPosition)
    {
        var before = Rect;
        var parent = ParentRect;
        var newSize = (anchorMax - anchorMin) * parent.Size + sizeDelta;
        var newRef = parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        if (keepAnchoredPosition && newRef != anchorRef)
        {
            var p = LocalPosition;
            LocalPosition = new Vector3(p.X + newRef.X - anchorRef.X, p.Y + newRef.Y - anchorRef.Y, p.Z);
        }
        anchorRef = newRef;
        size = newSize;
        if (Rect == before) return;
        foreach (var child in Children)
            if (child is RectTransform rt) rt.Relayout(true);
    }
}
