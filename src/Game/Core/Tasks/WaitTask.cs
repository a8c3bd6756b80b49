/*
 * Start runs WaitRoutine on the given host, and that routine alone marks the task done and raises
 * Done. The ending is always TaskEnding.Done, since neither the time-out nor a cancel request
 * reaches the routine.
 */
using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Waits seconds of scaled game time, then a number of frames. Cancelling does not shorten it.</summary>
public sealed class WaitTask : ITask
{
    private readonly float _time;
    private readonly int _frames;
    private readonly ICoroutineFactory _coroutineFactory;
    private TaskState _state = TaskState.Ready;
    private float _startTime;
    private string _name = "";

    public WaitTask(ICoroutineFactory coroutineFactory, float time, int frames)
    {
        _coroutineFactory = coroutineFactory;
        _time = time;
        _frames = frames;
    }

    public event Action<TaskEnding> Done = static _ => { };

    public TaskState State => _state;

    public float StartTime => _startTime;

    public string Name { get => _name; set => _name = value; }

    /// <summary>
    /// Covers the seconds only, in real time: with 4 s to wait it reads 0.25 one second after the
    /// start, and it can read 1 while frames remain. The zero case avoids a division by zero.
    /// </summary>
    public float Progress => _time == 0 ? 1f : Math.Min(1f, (Time.RealtimeSinceStartup - _startTime) / _time);

    public ITask Start(Action<TaskEnding> handler, float timeout)
    {
        Done += handler;
        return Start(timeout);
    }

    public ITask Start(float timeout)
    {
        _state = TaskState.Started;
        _startTime = Time.RealtimeSinceStartup;
        _coroutineFactory.StartCoroutine(WaitRoutine);
        return this;
    }

    public void Cancel() { }

    public void Cancel(Action<TaskEnding> handler) => Done += handler;

    /// <summary>
    /// Discards the yields, so no time or frames pass; Done handlers run inside this call.
    /// </summary>
    public TaskEnding Handle()
    {
        _state = TaskState.Started;
        var routine = WaitRoutine();
        while (routine.MoveNext()) { }
        return TaskEnding.Done;
    }

    private IEnumerator WaitRoutine()
    {
        if (_time > 0) yield return new WaitForSeconds(_time);
        for (int i = 0; i < _frames; i++) yield return null;
        // Set before the event so that handlers already see the state as Done.
        _state = TaskState.Done;
        Done(TaskEnding.Done);
    }
}
