namespace Gymnast.Engine.RaylibBackend;

/// <summary>Thrown when no window can be opened (no display, no OpenGL, native library missing).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message, Exception? inner = null) : base(message, inner) { }
}
