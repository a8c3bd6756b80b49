using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The component through which tasks are made; it is also the routine host of the tasks it makes.</summary>
public abstract class TaskFactory : CoroutineFactory, ITaskFactory
{
    /// <summary>Failure policy copied into every coroutine task this factory makes.</summary>
    public ExceptionHandling exceptionHandling = ExceptionHandling.ReportAsError;

    public virtual ITask FromPredicate(Func<bool> poller, string name) => FromEnumerableAction(() => Poll(poller));

    public virtual ITask FromAsyncOperation(Func<AsyncOperation> operationFactory) => new AsyncOperationTask(this, operationFactory, "");

    public virtual ITask FromAsyncOperation(AsyncOperation operation) => new AsyncOperationTask(this, operation, "");

    public virtual ITask NullTask => FromPredicate(static () => true, "NullTask");

    public virtual ITask GetWaiter(float time, int frames) => new WaitTask(this, time, frames);

    public virtual ITask Serialize(IEnumerable<ITask> tasks) => new SerializedTask(this, tasks);

    /// <summary>Starts every member at once; ends Done when all have reported, whatever their endings.</summary>
    public virtual ITask Parallelize(ICollection<ITask> tasks)
        => FromEnumerableAction(EnumerableAction.Create(() => ParallelStart(tasks), tasks.Count, $"parallelization of {tasks.Count} tasks"));

    public virtual ITask FromEnumerableAction(Func<IEnumerator> routineFactory) => FromEnumerableAction(EnumerableAction.Create(routineFactory));

    public virtual ITask<T> FromEnumerableAction<T>(IEnumerableAction<T> action)
        => new CoroutineTask<T>(this, action) { ExceptionHandling = exceptionHandling };

    private static IEnumerator Poll(Func<bool> poller)
    {
        while (!poller()) yield return null;
    }

    private static IEnumerator ParallelStart(ICollection<ITask> tasks)
    {
        int finished = 0;
        int count = tasks.Count;
        foreach (var task in tasks) task.Start(_ => finished++, -1);
        while (finished < count) yield return null;
    }

    /// <summary>
    /// What a coroutine task does with a failure raised by its routine before it ends with Exception: log it as an
    /// error, as a notice, or hand it to the engine's exception log (Raise).
    /// </summary>
    public enum ExceptionHandling { ReportAsError = 0, Ignore = 1, Raise = 2 }
}
