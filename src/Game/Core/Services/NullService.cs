namespace Gymnast.Core;

/// <summary>Base of the do-nothing providers: a plain object whose initialisation ends at once.</summary>
public class NullService : IService
{
    public virtual ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
}
