/*
 * Boots the whole game for a test: Start registers the game's types before loading scene 0, then
 * steps up to 60 frames until the services are wired, or fails. Wiring needs a started
 * application.
 */
using Gymnast.Core;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Data;

/// <summary>The game started headless from scene 0 until its services are ready.</summary>
internal static class BootedGame
{
    public static CoreWorld Start()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        w.World.Scenes.Load(0);
        for (int i = 0; i < 60 && GameApplication.Registered?.WiringServicesInitDone != true; i++) w.Step();
        Assert.True(GameApplication.Registered?.WiringServicesInitDone, "the application did not start");
        return w;
    }

    public static WiringRoot Wiring => GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!;
}
