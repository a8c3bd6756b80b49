namespace Gymnast.Core;

/// <summary>A large building block of the application: initialised once in its stage band, then started.</summary>
public interface IModule
{
    /// <summary>The task that initialises the module; null means it has no initializer.</summary>
    ITask? GetInitializer(IModuleContainer container);
    void StartModule();
    void StopModule();
    void Terminate();
    void UpdateModule(float deltaTime);
    int Stage { get; }
}
