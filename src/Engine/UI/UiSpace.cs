using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// Conversions between screen pixels (y from the top, as input reports them) and the UI's world plane. Screen-space
/// canvases place their elements so that world x and y are screen pixels measured from the lower-left corner, at z 0;
/// a camera that converts screen points for the UI must map the screen the same way.
/// </summary>
public static class UiSpace
{
    /// <summary>The UI world point under a screen point.</summary>
    public static Vector3 ScreenToWorld(Vector2 screenPoint) => new(screenPoint.X, UiState.Current.ScreenSize.Y - screenPoint.Y, 0f);

    /// <summary>The screen point of a UI world point.</summary>
    public static Vector2 WorldToScreen(Vector3 worldPoint) => new(worldPoint.X, UiState.Current.ScreenSize.Y - worldPoint.Y);

    /// <summary>A screen point in a rectangle's local space (relative to its pivot); false when the rectangle is seen edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var m = rect.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(m, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var p = Vector3.Transform(ScreenToWorld(screenPoint), inverse);
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when a screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>The rectangle's corners on the screen.</summary>
    public static UiQuad ScreenQuad(RectTransform rect)
    {
        // The same corners as GetWorldCorners, without its array: this runs for every element every frame.
        var r = rect.Rect;
        var m = rect.LocalToWorldMatrix;
        return new UiQuad(Corner(r.X, r.Y, m), Corner(r.X, r.YMax, m), Corner(r.XMax, r.YMax, m), Corner(r.XMax, r.Y, m));
    }

    private static Vector2 Corner(float x, float y, Matrix4x4 localToWorld)
        => WorldToScreen(Vector3.Transform(new Vector3(x, y, 0f), localToWorld));
}
