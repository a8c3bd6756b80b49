namespace Gymnast.Engine.RaylibBackend;

/// <summary>Decides how time passes between two frames: waiting on the real clock, or stepping a simulated one.</summary>
public interface IFramePacer
{
    /// <summary>
    /// Called after each frame with the frame rate the game asks for (0 or less: as fast as possible).
    /// <paramref name="whileWaiting"/>, when given, is called every few milliseconds of a real wait.
    /// </summary>
    void AfterFrame(int targetFrameRate, Action? whileWaiting = null);
}
