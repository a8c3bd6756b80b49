using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Game.Tests.Periphery;

/// <summary>The injection binders of the running application's two contexts.</summary>
internal static class Contexts
{
    private static WiringRoot Wiring => GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!;

    public static InjectionBinder Main => Wiring.MainContext!.InjectionBinder;

    public static InjectionBinder Game => ((Context)Wiring.GameRoot!.context!).InjectionBinder;
}
