using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// Members one after another, each started with no time-out of its own; ends Done after the last member whatever
/// the members' endings. Its deadline runs on real time and is looked at only while a member runs.
/// </summary>
public sealed class SerializedTask : ITask
{
    private readonly IEnumerable<ITask> _tasks;
    private readonly ICoroutineFactory _coroutineFactory;
    private bool _cancel;
    private float _startTime;
    private float _timeout = float.MaxValue;
    private float _deadLine = float.MaxValue;
    private TaskState _state = TaskState.Ready;
    private string _name = "serialized task";

    public SerializedTask(ICoroutineFactory coroutineFactory, IEnumerable<ITask> tasks)
    {
        _coroutineFactory = coroutineFactory;
        _tasks = tasks;
    }

    public event Action<TaskEnding> Done = static _ => { };

    public TaskState State => _state;

    public float StartTime => _startTime;

    public string Name { get => _name; set => _name = value; }

    public float Progress => 0f;

    public ITask Start(Action<TaskEnding> handler, float timeout)
    {
        Done += handler;
        return Start(timeout);
    }

    public ITask Start(float timeout)
    {
        _timeout = timeout;
        _startTime = Time.RealtimeSinceStartup;
        if (timeout > 0) _deadLine = _startTime + timeout;
        _coroutineFactory.StartCoroutine(Controller);
        return this;
    }

    public void Cancel() => _cancel = true;

    public void Cancel(Action<TaskEnding> handler)
    {
        Done += handler;
        _cancel = true;
    }

    /// <summary>
    /// Runs each member synchronously with its own <c>Handle</c>, then ends Done; stepping the frame-paced
    /// controller inside one call could never see a member that needs frames finish.
    /// </summary>
    public TaskEnding Handle()
    {
        _state = TaskState.Started;
        foreach (var member in _tasks) member.Handle();
        Finish(TaskEnding.Done);
        return TaskEnding.Done;
    }

    private IEnumerator Controller()
    {
        _state = TaskState.Started;
        foreach (var member in _tasks)
        {
            bool finished = false;
            member.Start(_ => finished = true, -1);
            while (!finished)
            {
                if (_cancel) { member.Cancel(); Finish(TaskEnding.Cancelled); yield break; }
                if (Time.RealtimeSinceStartup > _deadLine) { member.Cancel(); Finish(TaskEnding.Timeout); yield break; }
                yield return null;
            }
            yield return null;
        }
        Finish(TaskEnding.Done);
    }

    private void Finish(TaskEnding ending)
    {
        Done(ending);
        _state = TaskState.Done;
    }
}
