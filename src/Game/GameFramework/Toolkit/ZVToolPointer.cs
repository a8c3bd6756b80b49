using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

public static partial class ZVTool
{
    /// <summary>
    /// The screen point (y from the bottom) of a UI pointer position, which counts y from the top; a UI world
    /// position follows from it through <see cref="GetScreenToUIWorldPos"/>.
    /// </summary>
    public static Vector3 PointerToScreen(Vector2 pointer) => new(pointer.X, Screen.Height - pointer.Y, 0f);

    /// <summary>Whether a screen point (y from the bottom, as fingers and gestures report it) lies on a UI rectangle.</summary>
    public static bool IsScreenPointOnUI(RectTransform rect, Vector2 screen) =>
        UiSpace.RectangleContainsScreenPoint(rect, new Vector2(screen.X, Screen.Height - screen.Y));
}
