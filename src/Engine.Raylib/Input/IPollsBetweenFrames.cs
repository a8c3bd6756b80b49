namespace Gymnast.Engine.RaylibBackend;

/// <summary>An input backend that wants to read the window while the loop waits for the next frame, so short presses are not lost.</summary>
public interface IPollsBetweenFrames
{
    /// <summary>Reads pending window events and keeps what changed for the next frame's poll. Main thread only.</summary>
    void PollBetweenFrames();
}
