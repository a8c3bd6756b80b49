namespace Gymnast.Core;

/// <summary>A coroutine task with an untyped result.</summary>
public class CoroutineTask : CoroutineTask<object?>
{
    public CoroutineTask() { }

    public CoroutineTask(ICoroutineFactory coroutineFactory, IEnumerableAction action) : base(coroutineFactory, action) { }
}
