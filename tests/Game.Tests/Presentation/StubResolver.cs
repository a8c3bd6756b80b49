using Gymnast.Core;

namespace Gymnast.Game.Tests.Presentation;

/// <summary>A service resolver that only hands out a task factory and the services it was given.</summary>
internal sealed class StubResolver : IServiceResolver
{
    private readonly List<object> _services = new();

    public StubResolver(ITaskFactory taskFactory, params object[] services)
    {
        TaskFactory = taskFactory;
        _services.AddRange(services);
    }

    public ITaskFactory TaskFactory { get; }

    public T? Get<T>() where T : class => _services.OfType<T>().FirstOrDefault();

    public void Get<T>(Action<TaskEnding, T?> handler) where T : class => handler(TaskEnding.Done, Get<T>());

    public IEnumerable<IService> ActiveProviders => _services.OfType<IService>();

    public IEnumerable<IService> Providers => _services.OfType<IService>();
}
