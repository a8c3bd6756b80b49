using System.Numerics;

namespace Gymnast.Engine;

/// <summary>The transform of a UI element: a rectangle placed by anchors, pivot and offsets inside the parent's rectangle.</summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(); } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(); } }

    /// <summary>The point the rectangle is placed and rotated about, as a fraction of its size.</summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; MarkDirty(); } }

    /// <summary>Size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkDirty(); } }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            MarkDirty();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            MarkDirty();
        }
    }

    /// <summary>Size of the parent's rectangle (the canvas reference size at a root).</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Rect.Size : RootSize;

    /// <summary>Size used at the top of a UI tree; canvases set it to their scaled screen size.</summary>
    public Vector2 RootSize { get; set; } = new(1920, 1080);

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var ps = ParentSize;
            var size = (anchorMax - anchorMin) * ps + sizeDelta;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var ps = ParentSize;
        SizeDelta = size - (anchorMax - anchorMin) * ps;
    }

    /// <summary>Stretches over the whole parent rectangle with no offsets.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>The pivot's position in the parent's local space, computed from anchors and anchored position.</summary>
    public Vector2 PositionInParent
    {
        get
        {
            Vector2 parentMin, parentSize;
            if (Parent is RectTransform p) { var r = p.Rect; parentMin = r.Min; parentSize = r.Size; }
            else { parentSize = RootSize; parentMin = Vector2.Zero; }
            var anchorRef = parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);
            return anchorRef + anchoredPosition;
        }
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = UiLocalToWorld;
        return new[]
        {
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
        };
    }

    /// <summary>Local-to-world matrix in which the layout position replaces the local position.</summary>
    public Matrix4x4 UiLocalToWorld
    {
        get
        {
            var pos = PositionInParent;
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)
                        * Matrix4x4.CreateTranslation(pos.X, pos.Y, LocalPosition.Z);
            return Parent switch
            {
                RectTransform p => local * p.UiLocalToWorld,
                null => local,
                var p => local * p.LocalToWorldMatrix,
            };
        }
    }
}
