using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Hands a <see cref="WindowInputSample"/> to the engine: the screen size and dpi, the application's focus and
/// pause, the input state (pointer flipped to y up from the bottom-left), and the UI's pointer. Knows nothing of
/// raylib, so it runs headless in tests. Main thread only, inside a frame.
/// </summary>
public sealed class InputFeed
{
    /// <summary>What the UI event systems read; installed as <see cref="UiSystem.InputSource"/> in place of the UI's default one.</summary>
    public UiPointerSource Ui { get; } = new();

    /// <summary>A script that plays the pointer and the keys in place of the mouse and the keyboard (scripted runs in a window).</summary>
    public ScriptedInput? Script { get; set; }

    public void Apply(WindowInputSample sample)
    {
        // A minimised window reports 0 x 0; the screen keeps its last real size.
        Screen.SetSize(sample.Width, sample.Height);
        if (sample.Dpi > 0) Screen.SetDpi(sample.Dpi);
        UiSystem.ScreenSize = new Vector2(Screen.Width, Screen.Height);
        // The UI's default source reads the engine's pointer but has no typed text; this one has both.
        if (UiSystem.InputSource is null or EngineInputSource) UiSystem.InputSource = Ui;

        if (sample.Minimized != Application.IsPaused) Application.NotifyPause(sample.Minimized);
        if (sample.Focused != Application.IsFocused) Application.NotifyFocus(sample.Focused);

        if (Script is not null)
        {
            Script.Poll(World.Current);
            var at = Input.MousePosition;
            Ui.Set(new Vector2(at.X, Screen.Height - at.Y), Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), "");
            return;
        }

        var state = Input.State;
        state.SetMousePosition(ScreenSpace.WindowToScreen(sample.MousePosition, Screen.Height));
        // Without the focus nothing counts as held, whatever the window still reports, so no key sticks.
        bool focused = sample.Focused;
        for (int b = 0; b < InputState.MouseButtonCount; b++) state.SetMouseButton(b, focused && sample.Buttons[b]);
        if (sample.Wheel != Vector2.Zero) state.AddScroll(sample.Wheel);
        for (int k = 1; k < sample.KeysHeld.Length; k++) state.SetKey((Key)k, focused && sample.KeysHeld[k]);

        string typed = sample.Typed.Length == 0 ? "" : sample.Typed.ToString();
        Ui.Set(sample.MousePosition, Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), typed);
    }
}
