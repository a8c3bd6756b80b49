using System.Collections;

namespace Gymnast.Core;

/// <summary>
/// Runs queued tasks one at a time, each with its own time-out; a task's ending never stops the queue.
/// Enqueueing and counting take the queue's lock, so any thread may add work; everything else is main-thread only.
/// </summary>
public class TaskQueue : TaskFactory, ITaskQueue
{
    /// <summary>Starts the run loop from the start hook when set.</summary>
    public bool autoStart = true;

    private readonly Queue<QueueTask> _queue = new();
    private readonly object _lock = new();
    private bool _running;
    private bool _active = true;
    private QueueTask? _current;

    public event Action QueueEmpty = static () => { };

    public bool Active { get => _active; set => _active = value; }

    /// <summary>True once the run loop has started.</summary>
    public bool Running => _running;

    public int Count
    {
        get { lock (_lock) return _queue.Count + (_current is null ? 0 : 1); }
    }

    public ITask Enqueue(IEnumerableAction action) => Add(new QueueTask(this, action, -1));

    public ITask Enqueue(Func<IEnumerator> routineFactory, string name) => Enqueue(EnumerableAction.Create(routineFactory, 1, name));

    public ITask Enqueue(Action action, string name) => Enqueue(EnumerableAction.Create(() => EnumerableAction.WrapAction(action), 1, name));

    /// <summary>Enqueues a task that waits until the poller answers true, with its own time-out.</summary>
    public ITask Parallelize(Func<bool> poller, float timeout, string name)
        => Add(new QueueTask(this, EnumerableAction.Create(() => EnumerableAction.WaitForPredicate(poller, -1), 1, name), timeout));

    /// <summary>On a queue a poller task is enqueued, so it runs in queue order.</summary>
    public override ITask FromPredicate(Func<bool> poller, string name) => Enqueue(EnumerableAction.Create(poller));

    void ITaskQueue.Start() => Start();

    protected override void Start()
    {
        if (autoStart) ManualStart();
    }

    /// <summary>Starts the run loop once; a second call only logs.</summary>
    public virtual void ManualStart()
    {
        if (_running)
        {
            CoreLogger.LogNotice(SceneObject.Name, "TaskQueue.ManualStart called when queue already handling!");
            return;
        }
        StartRoutine(RunLoop());
    }

    /// <summary>Runs every queued task synchronously with its own <c>Handle</c>, then raises <see cref="QueueEmpty"/> once.</summary>
    public void HandleAll()
    {
        while (TakeNext() is { } task) task.Handle();
        QueueEmpty();
    }

    private ITask Add(QueueTask task)
    {
        lock (_lock) _queue.Enqueue(task);
        return task;
    }

    private QueueTask? TakeNext()
    {
        lock (_lock) return _queue.Count > 0 ? _queue.Dequeue() : null;
    }

    private IEnumerator RunLoop()
    {
        _running = true;
        string module = SceneObject.Name;
        while (true)
        {
            // An inactive queue holds back one frame before taking the next task.
            if (!_active) yield return null;
            QueueTask? task;
            lock (_lock)
            {
                task = _queue.Count > 0 ? _queue.Dequeue() : null;
                _current = task;
            }
            if (task is null)
            {
                QueueEmpty();
                yield return null;
                continue;
            }
            var running = Start(task, module);
            while (!running.Finished) yield return null;
            lock (_lock) _current = null;
        }
    }

    /// <summary>
    /// Starts a task and answers what tells when it is done; kept out of the loop so that a frame with nothing queued
    /// makes no closure.
    /// </summary>
    private static RunningTask Start(QueueTask task, string module)
    {
        CoreLogger.LogInfo(module, $"starting task...{task.Name}");
        var running = new RunningTask();
        task.Start(ending =>
        {
            CoreLogger.LogInfo(module, $"done with task {task.Name}, result: {ending}, time: {task.DoneTime}");
            running.Finished = true;
        }, task.RequestedTimeout);
        return running;
    }

    private sealed class RunningTask
    {
        public bool Finished;
    }

    /// <summary>A queued task: a coroutine task on the queue with the time-out the loop starts it with.</summary>
    public sealed class QueueTask : CoroutineTask
    {
        public QueueTask(TaskQueue queue, IEnumerableAction action, float requestedTimeout) : base(queue, action)
        {
            RequestedTimeout = requestedTimeout;
            ExceptionHandling = queue.exceptionHandling;
        }

        /// <summary>The time-out the loop starts the task with; 0 or less means none.</summary>
        public float RequestedTimeout { get; set; }
    }
}
