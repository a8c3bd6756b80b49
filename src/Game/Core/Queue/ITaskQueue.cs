using System.Collections;

namespace Gymnast.Core;

/// <summary>A task factory whose tasks run strictly one after another on the main loop; any thread may enqueue.</summary>
public interface ITaskQueue : ITaskFactory
{
    bool Active { get; set; }
    void Start();
    void HandleAll();
    ITask Enqueue(Action action, string name);
    ITask Enqueue(Func<IEnumerator> routineFactory, string name);
    ITask Enqueue(IEnumerableAction action);
    ITask Parallelize(Func<bool> poller, float timeout, string name);
    int Count { get; }
    event Action QueueEmpty;
}
