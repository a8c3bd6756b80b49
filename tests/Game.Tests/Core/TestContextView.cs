using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core;

/// <summary>A bare context view for tests that build a context on an object of their own.</summary>
internal sealed class TestContextView : Behaviour, IContextView
{
#pragma warning disable IDE1006
    public Context? context { get; set; }
    public bool requiresContext { get; set; }
    public bool registeredWithContext { get; set; }
    public bool autoRegisterWithContext => false;
    public bool enabled => Enabled;
#pragma warning restore IDE1006
}
