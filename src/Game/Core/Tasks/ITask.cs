namespace Gymnast.Core;

/// <summary>One unit of frame-stepped work with a name, a state, a time-out, cancellation and a <see cref="Done"/> event.</summary>
public interface ITask : IProgress
{
    TaskState State { get; }

    /// <summary>Subscribes the handler to <see cref="Done"/>, then starts; a time-out of 0 or less means none.</summary>
    ITask Start(Action<TaskEnding> handler, float timeout);

    ITask Start(float timeout);

    event Action<TaskEnding> Done;

    /// <summary>Requests cancellation; acted on between steps.</summary>
    void Cancel();

    void Cancel(Action<TaskEnding> handler);

    /// <summary>Runs the task to its end synchronously, within the call.</summary>
    TaskEnding Handle();

    float StartTime { get; }

    string Name { get; set; }
}
