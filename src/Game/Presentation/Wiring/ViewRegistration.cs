using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Joins a plain view of the container to a context: the game context when it exists, else the root context.</summary>
internal static class ViewRegistration
{
    public static void Register(IView view)
    {
        if (view.registeredWithContext) return;
        var context = GameApplication.Registered?.GetComponent<IContextRoot>()?.GameContext ?? Context.FirstContext;
        context?.AddView(view);
    }
}
