using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Reads the window at the start of each frame and hands it to the engine through <see cref="InputFeed"/>: screen
/// size and dpi, focus and minimise, the mouse as the single touch, the wheel, the engine's keys and typed text. It
/// also records what the host needs to end a run: the window's close request and Escape, the back key.
/// Raylib keeps only each button's state at each of its polls, so a click that goes down and up between two polls
/// is lost; the loop therefore also calls <see cref="PollBetweenFrames"/> while it waits, and every press seen at
/// any poll counts as held for at least one frame.
/// </summary>
public sealed class RaylibInput : IInputBackend, IPollsBetweenFrames
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys = KeyMap.Pairs.ToArray();
    private static readonly MouseButton[] buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly WindowInputSample sample = new();
    private readonly bool[] buttonPressed = new bool[InputState.MouseButtonCount];
    private readonly bool[] keyPressed = new bool[Enum.GetValues<Key>().Max(k => (int)k) + 1];
    private readonly StringBuilder typed = new();
    private Vector2 wheel;
    // True while raylib has polled (at the end of the frame) without this class reading that poll's changes.
    private bool unreadPoll = true;
    private int lastWidth = -1, lastHeight = -1;

    /// <summary>Passes the samples on to the engine.</summary>
    public InputFeed Feed { get; } = new();

    /// <summary>When set, the pointer and the keys come from this script; the window still reports its size, focus and close button.</summary>
    public ScriptedInput? Script
    {
        get => Feed.Script;
        init => Feed.Script = value;
    }

    /// <summary>True once the user has asked the window to close (close button, window manager).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True in a frame in which Escape went down.</summary>
    public bool BackPressed { get; private set; }

    public void Poll(World world)
    {
        if (unreadPoll) Gather();
        unreadPoll = true;
        CloseRequested |= Raylib.WindowShouldClose();
        BackPressed = keyPressed[(int)Key.Escape];

        sample.Width = Raylib.GetScreenWidth();
        sample.Height = Raylib.GetScreenHeight();
        bool resized = sample.Width != lastWidth || sample.Height != lastHeight;
        sample.Dpi = resized ? MeasureDpi() : 0f;
        lastWidth = sample.Width;
        lastHeight = sample.Height;
        sample.Focused = Raylib.IsWindowFocused();
        sample.Minimized = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

        sample.MousePosition = Raylib.GetMousePosition();
        for (int b = 0; b < buttons.Length; b++) sample.Buttons[b] = Raylib.IsMouseButtonDown(buttons[b]) || buttonPressed[b];
        foreach (var (key, raylibKey) in keys) sample.KeysHeld[(int)key] = Raylib.IsKeyDown(raylibKey) || keyPressed[(int)key];
        sample.Wheel = wheel;
        sample.Typed.Clear().Append(typed);

        Array.Clear(buttonPressed);
        Array.Clear(keyPressed);
        typed.Clear();
        wheel = Vector2.Zero;

        Feed.Apply(sample);
    }

    /// <summary>Lets raylib read the window's events now and keeps what changed, so nothing that happens between frames is lost.</summary>
    public void PollBetweenFrames()
    {
        if (unreadPoll) Gather();
        Raylib.PollInputEvents();
        Gather();
        unreadPoll = false;
    }

    /// <summary>Keeps the presses, characters and wheel movement of raylib's latest poll; once per poll.</summary>
    private void Gather()
    {
        for (int b = 0; b < buttons.Length; b++) buttonPressed[b] |= Raylib.IsMouseButtonPressed(buttons[b]);
        foreach (var (key, raylibKey) in keys) keyPressed[(int)key] |= Raylib.IsKeyPressed(raylibKey);
        Span<char> units = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(units[..new Rune(c).EncodeToUtf16(units)]);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) typed.Append('\n');
        wheel += Raylib.GetMouseWheelMoveV();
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
