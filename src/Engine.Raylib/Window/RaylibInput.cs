using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Reads the window's input at the start of each frame. For now it records only what the host needs to end a run:
/// the window's close request and the Escape key (the back key). Mouse and keys go into the engine's input state from here.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    /// <summary>True once the user has asked the window to close (close button, window manager).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True in a frame in which Escape went down.</summary>
    public bool BackPressed { get; private set; }

    public void Poll(World world)
    {
        // Raylib gathers events at the end of the previous frame; these calls only read that state.
        CloseRequested |= Raylib.WindowShouldClose();
        BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
    }
}
