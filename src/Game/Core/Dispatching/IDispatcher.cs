namespace Gymnast.Core;

/// <summary>Runs actions on the main loop: later, after a minimum number of frames, or at once.</summary>
public interface IDispatcher
{
    void Post(Action action, int minFrameDelay);
    void Send(Action action);
}
