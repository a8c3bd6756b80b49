using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Presentation;

/// <summary>A context on an object of its own, with nothing bound, for views and commands under test.</summary>
internal static class BareContext
{
    public static Context New() => new(new View(), new SceneObject("context"));

    private sealed class View : IContextView
    {
#pragma warning disable IDE1006
        public Context? context { get; set; }
        public bool requiresContext { get; set; }
        public bool registeredWithContext { get; set; }
        public bool autoRegisterWithContext => false;
        public bool enabled => true;
#pragma warning restore IDE1006
    }
}
