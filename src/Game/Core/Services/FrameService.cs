using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Base of providers that are components and set themselves up over frames in <see cref="InitService"/>.</summary>
public class FrameService : Behaviour, IService
{
    protected ITaskFactory? _taskFactory;

    /// <summary>The routine is made when the task starts running, not when the task is made.</summary>
    public virtual ITask GetInitializer(IServiceResolver resolver)
    {
        _taskFactory = resolver.TaskFactory;
        return _taskFactory.FromEnumerableAction(() => InitService(resolver));
    }

    protected virtual IEnumerator InitService(IServiceResolver resolver)
    {
        yield break;
    }
}
