using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>One UI element under a screen point: the element, its graphic and canvas, and where it stands in drawing order.</summary>
public readonly record struct RaycastResult(SceneObject? Object, Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, int SortOrder, int Depth)
{
    /// <summary>True when something was hit.</summary>
    public bool IsValid => Object is not null;
}
