using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>A task driven by a controller routine that a derived class supplies, run as a coroutine task of a task factory.</summary>
public abstract class ControllerTask : BaseTask
{
    private const int HandleStepLimit = 100_000;

    protected ITaskFactory _taskFactory;
    protected float _timeout;

    /// <summary>Driven by the application's task factory.</summary>
    protected ControllerTask() : this(GameApplication.Registered ?? throw new InvalidOperationException("no application object to drive the task")) { }

    protected ControllerTask(ITaskFactory taskFactory) => _taskFactory = taskFactory;

    public event Action Starting = static () => { };

    /// <summary>The task's own work, stepped once per frame by the driving task.</summary>
    protected abstract IEnumerator Controller();

    /// <summary>Sets the state to Started, then raises <see cref="Starting"/>.</summary>
    protected void InvokeStarting()
    {
        SetStarted();
        Starting();
    }

    public override ITask Start(float timeout)
    {
        _timeout = timeout;
        _startTime = Time.RealtimeSinceStartup;
        InvokeStarting();
        _taskFactory.FromEnumerableAction(Controller).Start(InvokeDone, timeout);
        return this;
    }

    /// <summary>
    /// Steps the controller within the call, its yields ignored. A controller that waits for frames cannot finish
    /// here, so after a bounded number of steps it ends with Timeout instead of holding the main thread.
    /// </summary>
    public override TaskEnding Handle()
    {
        var routine = Controller();
        for (int i = 0; routine.MoveNext(); i++)
        {
            if (i < HandleStepLimit) continue;
            InvokeDone(TaskEnding.Timeout);
            return TaskEnding.Timeout;
        }
        InvokeDone(TaskEnding.Done);
        return TaskEnding.Done;
    }
}
