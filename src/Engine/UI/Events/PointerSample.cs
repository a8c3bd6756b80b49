using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// One pointer's state in one frame, as the event system takes it from the input: position in screen pixels with y
/// measured from the top, whether it went down this frame, is down at the end of the frame, and went up this frame.
/// </summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, bool Pressed, bool Held, bool Released)
{
    /// <summary>The id of the mouse pointer, which stays known while it hovers; touches use their finger ids (0 and up) and are forgotten when lifted.</summary>
    public const int MouseId = -1;

    /// <summary>A pointer hovering without a press.</summary>
    public static PointerSample Hover(Vector2 position, int pointerId = MouseId) => new(pointerId, position, false, false, false);

    /// <summary>A pointer going down this frame.</summary>
    public static PointerSample Down(Vector2 position, int pointerId = MouseId) => new(pointerId, position, true, true, false);

    /// <summary>A pointer held down, maybe moving.</summary>
    public static PointerSample Move(Vector2 position, int pointerId = MouseId) => new(pointerId, position, false, true, false);

    /// <summary>A pointer going up this frame.</summary>
    public static PointerSample Up(Vector2 position, int pointerId = MouseId) => new(pointerId, position, false, false, true);
}
