using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Waits for an engine asynchronous operation; its time-out (0 or more) runs on real time. Cancelling has no effect.</summary>
public sealed class AsyncOperationTask : ControllerTask
{
    private readonly Func<AsyncOperation>? _operationFactory;
    private AsyncOperation? _operation;
    private readonly ICoroutineFactory _coroutineFactory;

    public AsyncOperationTask(ICoroutineFactory coroutineFactory, Func<AsyncOperation> operationFactory, string name)
        : base(DrivingFactory(coroutineFactory))
    {
        _coroutineFactory = coroutineFactory;
        _operationFactory = operationFactory;
        Name = name;
    }

    public AsyncOperationTask(ICoroutineFactory coroutineFactory, AsyncOperation operation, string name)
        : base(DrivingFactory(coroutineFactory))
    {
        _coroutineFactory = coroutineFactory;
        _operation = operation;
        Name = name;
    }

    /// <summary>The application's task factory drives it; without an application object, the given host (tests, tools).</summary>
    private static ITaskFactory DrivingFactory(ICoroutineFactory host)
        => GameApplication.Registered ?? host as ITaskFactory ?? throw new InvalidOperationException("no task factory to drive the task");

    public ICoroutineFactory Host => _coroutineFactory;

    public override void Cancel() { }

    /// <summary>An operation completes only as frames pass, so within one call only one that is already done ends Done.</summary>
    public override TaskEnding Handle()
    {
        _startTime = Time.RealtimeSinceStartup;
        _operation ??= _operationFactory?.Invoke();
        return _operation is null || _operation.IsDone ? TaskEnding.Done : TaskEnding.Timeout;
    }

    protected override IEnumerator Controller()
    {
        _startTime = Time.RealtimeSinceStartup;
        _operation ??= _operationFactory?.Invoke();
        while (true)
        {
            if (_timeout >= 0 && Time.RealtimeSinceStartup - _startTime >= _timeout)
            {
                InvokeDone(TaskEnding.Timeout);
                yield break;
            }
            yield return null;
            if (_operation is null || _operation.IsDone) yield break;
        }
    }
}
