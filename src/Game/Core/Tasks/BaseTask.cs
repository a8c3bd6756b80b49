namespace Gymnast.Core;

/// <summary>Small base of controller-style tasks: derived tasks move the state on and report their end through <see cref="InvokeDone"/>.</summary>
public abstract class BaseTask : ITask
{
    private TaskState _taskState = TaskState.Ready;
    protected float _startTime;
    private string _name = "";
    protected float _progress;
    private bool _reported;

    public virtual event Action<TaskEnding> Done = static _ => { };

    public virtual TaskState State => _taskState;

    public virtual ITask Start(Action<TaskEnding> handler, float timeout)
    {
        Done += handler;
        return Start(timeout);
    }

    public abstract ITask Start(float timeout);

    public abstract void Cancel();

    public virtual void Cancel(Action<TaskEnding> handler)
    {
        Done += handler;
        Cancel();
    }

    public abstract TaskEnding Handle();

    public virtual float StartTime => _startTime;

    public virtual string Name { get => _name; set => _name = value; }

    public virtual float Progress => _progress;

    /// <summary>
    /// Sets the state to Done and raises <see cref="Done"/>. Only the first report of a run is raised: a controller
    /// that reports its own ending and then ends its routine would otherwise be seen ending twice.
    /// </summary>
    protected virtual void InvokeDone(TaskEnding ending)
    {
        _taskState = TaskState.Done;
        if (_reported) return;
        _reported = true;
        Done(ending);
    }

    /// <summary>For derived tasks: a new run begins.</summary>
    protected void SetStarted()
    {
        _taskState = TaskState.Started;
        _reported = false;
    }
}
