using System.Numerics;
using System.Text;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// One frame's reading of the window in the window's own terms (pixels from the top-left corner, y down): size,
/// dpi, focus, pointer, buttons, wheel, held keys and typed characters. Filled by <see cref="RaylibInput"/>, handed
/// to the engine by <see cref="InputFeed"/>; reused from frame to frame.
/// </summary>
public sealed class WindowInputSample
{
    private static readonly int keyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    /// <summary>Drawing-area width in pixels (0 while minimised).</summary>
    public int Width { get; set; }

    /// <summary>Drawing-area height in pixels (0 while minimised).</summary>
    public int Height { get; set; }

    /// <summary>The display's dots per inch, or 0 when not measured this frame.</summary>
    public float Dpi { get; set; }

    /// <summary>True while the window has the keyboard focus.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>True while the window is minimised or hidden.</summary>
    public bool Minimized { get; set; }

    /// <summary>Pointer position in window pixels from the top-left corner.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Held mouse buttons: 0 left, 1 right, 2 middle.</summary>
    public bool[] Buttons { get; } = new bool[InputState.MouseButtonCount];

    /// <summary>Wheel movement this frame in notches (y: away from the user is positive).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Held keys, indexed by <see cref="Key"/>.</summary>
    public bool[] KeysHeld { get; } = new bool[keyCount];

    /// <summary>Characters typed this frame; '\b' for an erase, '\n' for Enter.</summary>
    public StringBuilder Typed { get; } = new();
}
