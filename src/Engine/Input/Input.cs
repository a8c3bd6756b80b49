using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Input as the game reads it during a frame: the pointer as a single touch, mouse buttons and position, keys and
/// the mouse axes. Positions are screen pixels from the bottom-left corner. Main thread only.
/// </summary>
public static class Input
{
    /// <summary>The key that means "back" (Android's back button reaches desktop builds as Escape).</summary>
    public const Key BackKey = Key.Escape;

    /// <summary>Screen pixels (or wheel notches) per unit of the mouse axes.</summary>
    public const float AxisScale = 0.1f;

    /// <summary>The current world's input state, for backends and tests to feed.</summary>
    public static InputState State => EngineServices.Current.Input;

    /// <summary>Number of touches this frame: 1 while the pointer is pressed (and in the frame it ends), else 0.</summary>
    public static int TouchCount => State.CurrentTouch is null ? 0 : 1;

    /// <summary>The touch at <paramref name="index"/> (0 up to <see cref="TouchCount"/>).</summary>
    public static Touch GetTouch(int index)
    {
        var t = State.CurrentTouch;
        if (index != 0 || t is null) throw new ArgumentOutOfRangeException(nameof(index), index, "no touch at that index");
        return t.Value;
    }

    /// <summary>This frame's touches.</summary>
    public static IReadOnlyList<Touch> Touches => State.CurrentTouch is { } t ? new[] { t } : Array.Empty<Touch>();

    /// <summary>Whether several fingers are reported at once.</summary>
    public static bool MultiTouchEnabled { get => State.MultiTouchEnabled; set => State.MultiTouchEnabled = value; }

    /// <summary>The pointer's position in screen pixels from the bottom-left corner.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>The wheel movement of this frame in notches.</summary>
    public static Vector2 MouseScrollDelta => State.ScrollDelta;

    /// <summary>True while the mouse button is held (0 left, 1 right, 2 middle).</summary>
    public static bool GetMouseButton(int button) => State.ButtonIs(button, InputState.Edge.Held);

    /// <summary>True in the frame the mouse button was pressed.</summary>
    public static bool GetMouseButtonDown(int button) => State.ButtonIs(button, InputState.Edge.Down);

    /// <summary>True in the frame the mouse button was released.</summary>
    public static bool GetMouseButtonUp(int button) => State.ButtonIs(button, InputState.Edge.Up);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.KeyIs(key, InputState.Edge.Held);

    /// <summary>True in the frame the key was pressed.</summary>
    public static bool GetKeyDown(Key key) => State.KeyIs(key, InputState.Edge.Down);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key) => State.KeyIs(key, InputState.Edge.Up);

    /// <summary>True while any key or mouse button is held.</summary>
    public static bool AnyKey => State.AnyHeld;

    /// <summary>True in a frame where any key or mouse button was pressed.</summary>
    public static bool AnyKeyDown => State.AnyDown;

    /// <summary>
    /// The value of a named axis this frame: "Mouse X" and "Mouse Y" (pointer movement, right and up positive) and
    /// "Mouse ScrollWheel" (vertical wheel), each scaled by <see cref="AxisScale"/>. An unknown name is logged once and reads 0.
    /// </summary>
    public static float GetAxis(string axisName)
    {
        var s = State;
        switch (axisName)
        {
            case "Mouse X": return s.MouseDelta.X * AxisScale;
            case "Mouse Y": return s.MouseDelta.Y * AxisScale;
            case "Mouse ScrollWheel": return s.ScrollDelta.Y * AxisScale;
        }
        if (s.UnknownAxes.Add(axisName)) EngineConsole.Error($"Input axis '{axisName}' does not exist");
        return 0f;
    }

    /// <summary>The same as <see cref="GetAxis"/>: the mouse axes are not smoothed.</summary>
    public static float GetAxisRaw(string axisName) => GetAxis(axisName);
}
