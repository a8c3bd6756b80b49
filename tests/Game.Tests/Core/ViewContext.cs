using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Core;

/// <summary>A bare context on an object of its own with what every view is given; views made under it are injected.</summary>
internal static class ViewContext
{
    public static (TestContextView View, InjectionBinder Binder) Create(string name)
    {
        var view = CoreWorld.Host<TestContextView>(name);
        var context = new Context(view, view.SceneObject);
        view.context = context;
        var b = context.InjectionBinder;
        b.Bind<StartSignal>().ToSingleton();
        b.Bind<StartSceneSignal>().ToSingleton();
        b.Bind<GameStateModel>().ToSingleton();
        b.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        return (view, b);
    }
}
