using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A plain view of the container: a component that joins a context (see <see cref="Register"/>) to be injected.</summary>
public abstract class ContainerView : Behaviour, IView
{
#pragma warning disable IDE1006
    public Context? context { get; set; }
    public bool requiresContext { get; set; } = true;
    public bool registeredWithContext { get; set; }
    public bool autoRegisterWithContext => true;
    public bool enabled => Enabled;
#pragma warning restore IDE1006

    /// <summary>Joins the game context when it exists, else the root context; nothing when there is none.</summary>
    protected void Register() => ViewRegistration.Register(this);
}
