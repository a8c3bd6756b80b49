namespace Gymnast.Engine;

/// <summary>An operation that completes over several frames: a done flag and a progress from 0 to 1. Main thread only.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completed;

    /// <summary>True once finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Progress from 0 to 1 (scene loads stop at 0.9 while their activation is held).</summary>
    public virtual float Progress { get; protected set; }

    /// <summary>When false, operations that support it stop short of their last step (scene activation).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Lower numbers are serviced first.</summary>
    public int Priority { get; set; }

    /// <summary>Raised once when done; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else completed += value; }
        remove => completed -= value;
    }

    /// <summary>Marks the operation finished and raises <see cref="Completed"/> once.</summary>
    protected internal void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }

    /// <summary>Sets the progress of an unfinished operation.</summary>
    protected internal void Report(float progress)
    {
        if (!IsDone) Progress = Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>An operation that is already finished.</summary>
    public static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }
}
