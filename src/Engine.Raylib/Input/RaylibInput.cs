using System.Text;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Reads the window at the start of each frame and hands it to the engine through <see cref="InputFeed"/>: screen
/// size and dpi, focus and minimise, the mouse as the single touch, the wheel, the engine's keys and typed text. It
/// also records what the host needs to end a run: the window's close request and Escape, the back key.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys = KeyMap.Pairs.ToArray();
    private static readonly MouseButton[] buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly WindowInputSample sample = new();
    private int lastWidth = -1, lastHeight = -1;

    /// <summary>Passes the samples on to the engine.</summary>
    public InputFeed Feed { get; } = new();

    /// <summary>True once the user has asked the window to close (close button, window manager).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True in a frame in which Escape went down.</summary>
    public bool BackPressed { get; private set; }

    public void Poll(World world)
    {
        // Raylib gathers events at the end of the previous frame; these calls only read that state.
        CloseRequested |= Raylib.WindowShouldClose();
        BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);

        sample.Width = Raylib.GetScreenWidth();
        sample.Height = Raylib.GetScreenHeight();
        bool resized = sample.Width != lastWidth || sample.Height != lastHeight;
        sample.Dpi = resized ? MeasureDpi() : 0f;
        lastWidth = sample.Width;
        lastHeight = sample.Height;
        sample.Focused = Raylib.IsWindowFocused();
        sample.Minimized = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

        sample.MousePosition = Raylib.GetMousePosition();
        for (int b = 0; b < buttons.Length; b++) sample.Buttons[b] = Raylib.IsMouseButtonDown(buttons[b]);
        sample.Wheel = Raylib.GetMouseWheelMoveV();
        foreach (var (key, raylibKey) in keys) sample.KeysHeld[(int)key] = Raylib.IsKeyDown(raylibKey);

        sample.Typed.Clear();
        Span<char> units = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) sample.Typed.Append(units[..new Rune(c).EncodeToUtf16(units)]);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) sample.Typed.Append('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) sample.Typed.Append('\n');

        Feed.Apply(sample);
    }

    /// <summary>Pixels per inch of the window's monitor from its reported physical size; 96 scaled by the window's dpi scale when the monitor does not say.</summary>
    private static float MeasureDpi()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        int pixels = Raylib.GetMonitorWidth(monitor);
        if (millimetres > 0 && pixels > 0) return pixels / (millimetres / 25.4f);
        return 96f * Raylib.GetWindowScaleDPI().X;
    }
}
