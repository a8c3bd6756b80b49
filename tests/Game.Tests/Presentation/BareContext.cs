using Gymnast.Core.Injection;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Presentation;

/// <summary>A context on an object of its own, with nothing bound, for views and commands under test.</summary>
internal static class BareContext
{
    public static Context New()
    {
        var view = CoreWorld.Host<TestContextView>("context");
        return new Context(view, view.SceneObject);
    }
}
