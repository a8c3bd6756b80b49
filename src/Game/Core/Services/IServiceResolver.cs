namespace Gymnast.Core;

/// <summary>Finds the provider of a service interface, initialising it on the first request.</summary>
public interface IServiceResolver
{
    T? Get<T>() where T : class;

    /// <summary>The frame-stepped request: the handler gets the ending and the provider (or nothing).</summary>
    void Get<T>(Action<TaskEnding, T?> handler) where T : class;

    IEnumerable<IService> ActiveProviders { get; }

    IEnumerable<IService> Providers { get; }

    ITaskFactory TaskFactory { get; }
}
