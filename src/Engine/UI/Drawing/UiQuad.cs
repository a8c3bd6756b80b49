using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>An element's four corners in screen pixels (y from the top), named by the element's own sides: unrotated, the lower-left corner is the bottom-left one on screen.</summary>
public readonly record struct UiQuad(Vector2 LowerLeft, Vector2 UpperLeft, Vector2 UpperRight, Vector2 LowerRight)
{
    /// <summary>The smallest screen rectangle holding the corners (X, Y is its top-left).</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(LowerLeft, UpperLeft), Vector2.Min(UpperRight, LowerRight));
            var max = Vector2.Max(Vector2.Max(LowerLeft, UpperLeft), Vector2.Max(UpperRight, LowerRight));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The screen point at fractions (u, v) of the element, (0, 0) lower-left and (1, 1) upper-right.</summary>
    public Vector2 At(float u, float v)
    {
        var bottom = Vector2.Lerp(LowerLeft, LowerRight, u);
        var top = Vector2.Lerp(UpperLeft, UpperRight, u);
        return Vector2.Lerp(bottom, top, v);
    }
}
