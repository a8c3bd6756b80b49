using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The frame of a touch area: four blockers around it, the upper one sized to cover the window above the area.</summary>
public class ZVGuideArea : Behaviour
{
#pragma warning disable IDE1006
    public RectTransform? Collider_Up;
    public RectTransform? Collider_Down;
    public RectTransform? Collider_Left;
    public RectTransform? Collider_Right;
#pragma warning restore IDE1006

    /// <summary>Places the area at the UI world position <paramref name="position"/> with the size, and stretches the upper blocker to the window's top.</summary>
    public void SetArea(Vector3 position, Vector2 size)
    {
        var window = ZVGuideManager.GetWindowSize();
        Transform.Position = position;
        float top = position.Y + size.Y / 2 + window.Y / 2;
        if (Collider_Up is null) return;
        Collider_Up.SizeDelta = new Vector2(window.X, window.Y - top);
        var p = Collider_Up.LocalPosition;
        Collider_Up.LocalPosition = new Vector3(p.X, (window.Y - top + size.Y) / 2, p.Z);
    }
}
