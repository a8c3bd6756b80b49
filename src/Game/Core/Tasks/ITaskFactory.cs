using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Makes tasks from routines, actions, pollers, engine operations and waits, and combines them. No operation starts its task.</summary>
public interface ITaskFactory
{
    ITask FromPredicate(Func<bool> poller, string name);
    ITask FromAsyncOperation(Func<AsyncOperation> operationFactory);
    ITask FromAsyncOperation(AsyncOperation operation);
    ITask NullTask { get; }
    ITask GetWaiter(float time, int frames);
    ITask Serialize(IEnumerable<ITask> tasks);
    ITask Parallelize(ICollection<ITask> tasks);
    ITask FromEnumerableAction(Func<IEnumerator> routineFactory);
    ITask<T> FromEnumerableAction<T>(IEnumerableAction<T> action);
}
