using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Objects;

/// <summary>Size, pivot and corner placement of UI rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>The size as laid out.</summary>
    public static Vector2 GetSize(this RectTransform rt) => rt.Rect.Size;

    public static float GetWidth(this RectTransform rt) => rt.Rect.Width;

    public static float GetHeight(this RectTransform rt) => rt.Rect.Height;

    /// <summary>Resizes about the pivot by moving the two corner offsets; the anchors stay.</summary>
    public static void SetSize(this RectTransform rt, Vector2 newSize)
    {
        var delta = newSize - rt.GetSize();
        var pivot = rt.Pivot;
        rt.OffsetMin -= new Vector2(delta.X * pivot.X, delta.Y * pivot.Y);
        rt.OffsetMax += new Vector2(delta.X * (1f - pivot.X), delta.Y * (1f - pivot.Y));
    }

    public static void SetWidth(this RectTransform rt, float width) => rt.SetSize(new Vector2(width, rt.GetHeight()));

    public static void SetHeight(this RectTransform rt, float height) => rt.SetSize(new Vector2(rt.GetWidth(), height));

    public static void SetDefaultScale(this RectTransform rt) => rt.LocalScale = Vector3.One;

    /// <summary>Pivot, minimum anchor and maximum anchor all become <paramref name="v"/>.</summary>
    public static void SetPivotAndAnchors(this RectTransform rt, Vector2 v)
    {
        rt.Pivot = v;
        rt.AnchorMin = v;
        rt.AnchorMax = v;
    }

    public static void SetPivotX(this RectTransform rt, float x) => rt.Pivot = new Vector2(x, rt.Pivot.Y);

    /// <summary>Puts the pivot at <paramref name="p"/> in the parent's space; z stays.</summary>
    public static void SetLocalPosition(this RectTransform rt, Vector2 p) => rt.LocalPosition = new Vector3(p.X, p.Y, rt.LocalPosition.Z);

    /// <summary>Places the lower-left corner on <paramref name="p"/>.</summary>
    public static void SetLeftBottomPosition(this RectTransform rt, Vector2 p)
        => rt.SetLocalPosition(new Vector2(p.X + rt.Pivot.X * rt.GetWidth(), p.Y + rt.Pivot.Y * rt.GetHeight()));

    /// <summary>Places the upper-left corner on <paramref name="p"/>.</summary>
    public static void SetLeftTopPosition(this RectTransform rt, Vector2 p)
        => rt.SetLocalPosition(new Vector2(p.X + rt.Pivot.X * rt.GetWidth(), p.Y - (1f - rt.Pivot.Y) * rt.GetHeight()));

    /// <summary>Places the lower-right corner on <paramref name="p"/>.</summary>
    public static void SetRightBottomPosition(this RectTransform rt, Vector2 p)
        => rt.SetLocalPosition(new Vector2(p.X - (1f - rt.Pivot.X) * rt.GetWidth(), p.Y + rt.Pivot.Y * rt.GetHeight()));

    /// <summary>Places the upper-right corner on <paramref name="p"/>.</summary>
    public static void SetRightTopPosition(this RectTransform rt, Vector2 p)
        => rt.SetLocalPosition(new Vector2(p.X - (1f - rt.Pivot.X) * rt.GetWidth(), p.Y - (1f - rt.Pivot.Y) * rt.GetHeight()));
}
