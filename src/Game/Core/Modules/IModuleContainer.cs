namespace Gymnast.Core;

/// <summary>Hands out modules by their exact class, initialising one on first request.</summary>
public interface IModuleContainer
{
    T? Get<T>() where T : class, IModule;
    void Get<T>(Action<TaskEnding, T?> handler) where T : class, IModule;
    IServiceResolver ServiceResolver { get; }
    ITaskFactory TaskFactory { get; }
}
