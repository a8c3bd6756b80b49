using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>
/// The module on the application object that holds the two contexts. Views, locators and facades of every subsystem
/// reach the contexts through it, so none of them depends on the wiring that builds them.
/// </summary>
public interface IContextRoot : IModule
{
    /// <summary>The application context, once the module has started.</summary>
    Context? ApplicationContext { get; }

    /// <summary>The game context while the persistent object that hosts it lives, otherwise null.</summary>
    Context? GameContext { get; }
}
