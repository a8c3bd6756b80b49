namespace Gymnast.Core.Injection;

/// <summary>
/// A unit of work run for one dispatch of its signal. A command that waits retains itself and releases itself
/// when done; a sequence goes on only after release, and stops when a command fails.
/// </summary>
public abstract class Command
{
    internal Action<Command>? Finished;
    private bool _finishReported;

    public bool IsRetained { get; private set; }

    public bool IsFailed { get; private set; }

    public bool IsCancelled { get; private set; }

    /// <summary>The command's work.</summary>
    public abstract void Execute();

    public void Retain() => IsRetained = true;

    /// <summary>Ends a retained command; the sequence it belongs to goes on.</summary>
    public void Release()
    {
        bool wasRetained = IsRetained;
        IsRetained = false;
        if (wasRetained) ReportFinished();
    }

    /// <summary>Ends the command as failed; a sequence does not go on.</summary>
    public void Fail()
    {
        IsFailed = true;
        if (IsRetained)
        {
            IsRetained = false;
            ReportFinished();
        }
    }

    public void Cancel() => IsCancelled = true;

    /// <summary>
    /// Tells the binder once that the command has finished: a command that retains and releases inside its own
    /// execute must not be seen finishing twice.
    /// </summary>
    internal void ReportFinished()
    {
        if (_finishReported) return;
        _finishReported = true;
        Finished?.Invoke(this);
    }

    /// <summary>Clears the command's bookkeeping.</summary>
    public virtual void Restore()
    {
        IsRetained = false;
        IsFailed = false;
        IsCancelled = false;
    }
}
