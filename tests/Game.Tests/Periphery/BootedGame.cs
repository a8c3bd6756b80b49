/*
 * Boots the game for tests by registering its types, loading scene 0 and stepping the world until
 * the wiring reports that it is done. Main and Game then give access to the injection binders of
 * the two contexts.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Periphery;

/// <summary>The application started headless through its own start-up chain, with its two contexts ready.</summary>
internal sealed class BootedGame
{
    public readonly CoreWorld World = new();

    public BootedGame()
    {
        GameRegistry.RegisterAll(World.World);
        World.World.Scenes.Load(0);
        // Stops at the first step that finds start-up done and gives up after 60, so a failed
        // start ends in the assertion below and not in an endless loop.
        for (int i = 0; i < 60 && GameApplication.Registered?.WiringServicesInitDone != true; i++) World.Step();
        Assert.True(GameApplication.Registered?.WiringServicesInitDone, "the application did not start");
    }

    /// <summary>
    /// Looked up through the static registered application on each use, so a BootedGame must have
    /// started first.
    /// </summary>
    private static WiringRoot Wiring => GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!;

    public static InjectionBinder Main => Wiring.MainContext!.InjectionBinder;

    public static InjectionBinder Game => ((Context)Wiring.GameRoot!.context!).InjectionBinder;
}
