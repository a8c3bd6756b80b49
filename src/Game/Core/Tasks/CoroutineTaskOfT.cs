using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// A task that runs the routine of an enumerable action on a routine host, enforcing its time-out (game time),
/// cancellation and failure policy between the routine's steps.
/// </summary>
public class CoroutineTask<T> : ITask<T>
{
    private IEnumerableAction<T>? _serialAction;
    private int _countIterations;
    protected T _result = default!;
    private string _name = "[Unknown]";
    private ICoroutineFactory? _coroutineFactory;
    private float _startTime;
    private float _doneTime;
    private float _timeout = float.MaxValue;
    private TaskState _taskState = TaskState.Ready;
    private bool _cancelRequested;

    /// <summary>The failure policy for failures raised by the routine.</summary>
    public TaskFactory.ExceptionHandling ExceptionHandling = TaskFactory.ExceptionHandling.ReportAsError;

    /// <summary>For derived tasks that call <see cref="Init"/> themselves.</summary>
    public CoroutineTask() { }

    public CoroutineTask(ICoroutineFactory coroutineFactory, IEnumerableAction<T> action) => Init(coroutineFactory, action);

    public virtual event Action<T> ResultSet = static _ => { };

    public virtual event Action<TaskEnding> Done = static _ => { };

    /// <summary>Keeps the host and the action; the task takes the action's name.</summary>
    public void Init(ICoroutineFactory coroutineFactory, IEnumerableAction<T> action)
    {
        _coroutineFactory = coroutineFactory;
        _serialAction = action;
        _name = action.Name;
    }

    public virtual T Result => _result;

    public virtual TaskState State => _taskState;

    public virtual ITask Start(Action<TaskEnding> handler, float timeout)
    {
        _taskState = TaskState.Started;
        _startTime = Time.Now;
        Done += handler;
        if (timeout > 0) _timeout = _startTime + timeout;
        _coroutineFactory!.StartCoroutine(Controller);
        return this;
    }

    public virtual ITask Start(float timeout) => Start(static _ => { }, timeout);

    public virtual void Cancel() => _cancelRequested = true;

    public virtual void Cancel(Action<TaskEnding> handler)
    {
        Done += handler;
        Cancel();
    }

    /// <summary>Steps the routine to its end within the call, ignoring its yields; raises nothing and catches nothing.</summary>
    public virtual TaskEnding Handle()
    {
        _startTime = Time.RealtimeSinceStartup;
        if (_serialAction is null) return TaskEnding.Done;
        var routine = _serialAction.Run();
        float now;
        while (true)
        {
            bool more = routine.MoveNext();
            now = Time.RealtimeSinceStartup;
            if (!more) break;
            if (now > _timeout)
            {
                _doneTime = now;
                return TaskEnding.Timeout;
            }
        }
        _doneTime = now;
        return TaskEnding.Done;
    }

    public virtual float StartTime => _startTime;

    public float DoneTime => _doneTime;

    public float WorkTime => _doneTime - _startTime;

    public virtual string Name { get => _name; set => _name = value; }

    public virtual float Progress => _serialAction?.EstimateProgress(_countIterations) ?? 0f;

    /// <summary>For derived tasks that produce a result: raises <see cref="ResultSet"/> with it.</summary>
    protected void InvokeResultSet() => ResultSet(_result);

    /// <summary>For derived tasks and tests: pauses or resumes the routine between steps.</summary>
    protected void SetState(TaskState state) => _taskState = state;

    public override string ToString() => $"[Task: Routine={_serialAction}, State={_taskState}]";

    private IEnumerator Controller()
    {
        IEnumerator routine;
        bool more;
        try
        {
            Debugger.Assert(_serialAction is not null, "");
            routine = _serialAction!.Run();
            _countIterations = 1;
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            Fail(e, $"exception raised by task [{_name}]: {e.Message})\nStack:\n{e.StackTrace}");
            yield break;
        }

        while (true)
        {
            if (!more)
            {
                End(TaskEnding.Done);
                yield break;
            }
            _countIterations++;
            if (Time.Now > _timeout)
            {
                End(TaskEnding.Timeout);
                yield break;
            }
            if (_cancelRequested)
            {
                _taskState = TaskState.Done;
                Done(TaskEnding.Cancelled);
                _doneTime = Time.Now;
                yield break;
            }

            bool paused = _taskState == TaskState.Paused;
            if (paused) yield return null;
            else if (_taskState == TaskState.Started) yield return routine.Current;
            else Debugger.Assert(false, "task should have stopped already!");

            if (paused) continue;
            try { more = routine.MoveNext(); }
            catch (Exception e)
            {
                Fail(e, $"exception raised by task [{_name}] during iteration #{_countIterations}: {e.Message}, {e.StackTrace})");
                yield break;
            }
        }
    }

    private void End(TaskEnding ending)
    {
        _taskState = TaskState.Done;
        _doneTime = Time.Now;
        Done(ending);
    }

    /// <summary>
    /// Reports a failure of the routine as the policy says and ends the task with <see cref="TaskEnding.Exception"/>.
    /// Under Raise the failure goes to the engine's exception log, as one escaping the routine host would; letting it
    /// escape instead would stop the controller and leave the task started for ever, with its waiters stuck.
    /// </summary>
    private void Fail(Exception failure, string text)
    {
        switch (ExceptionHandling)
        {
            case TaskFactory.ExceptionHandling.Ignore: CoreLogger.LogNotice(LoggerModules.Tasks, text); break;
            case TaskFactory.ExceptionHandling.Raise: EngineConsole.Exception(failure); break;
            default: CoreLogger.LogError(LoggerModules.Tasks, text); break;
        }
        End(TaskEnding.Exception);
    }
}
