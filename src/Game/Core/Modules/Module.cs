using System.Collections;

namespace Gymnast.Core;

/// <summary>Base of modules built on the framework's task factory; the initialisation is the routine <see cref="ModuleInitializer"/>.</summary>
public abstract class Module : TaskFactory, IModule
{
    protected IModuleContainer? _moduleContainer;
    protected IServiceResolver? _serviceResolver;

    /// <summary>The module's stage, set in the application template.</summary>
    public int loadingStage;

    public ITask? GetInitializer(IModuleContainer container)
    {
        _moduleContainer = container;
        _serviceResolver = container.ServiceResolver;
        return FromEnumerableAction(ModuleInitializer);
    }

    protected abstract IEnumerator ModuleInitializer();

    public virtual void StartModule() { }

    public virtual void StopModule() { }

    public virtual void Terminate() { }

    public virtual void UpdateModule(float deltaTime) { }

    public virtual int Stage => loadingStage;
}
