/*
 * Boots the whole game and follows the player's database from its installation under the
 * persistent data path, through the binder that serves it and a configuration model, to its
 * closing when the application's scene object is destroyed.
 */
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Data.Database;

public class GameDbInitializerTests
{
    [Fact]
    public void TheStartedGameServesItsModelsFromThePlayersDatabaseAndClosesItWithTheApplication()
    {
        var w = BootedGame.Start();
        // Held in a local before the destruction, because the same module is asked afterwards
        // whether it has let go of its GameDB.
        var module = GameApplication.Registered!.ModuleContainer.Get<GameDbInitializer>()!;
        var main = BootedGame.Wiring.MainContext!.InjectionBinder;

        Assert.True(File.Exists(Path.Combine(Application.PersistentDataPath, "DB", "game.db")));
        Assert.Same(module.GameDB, main.GetInstance<IGameDB>());
        Assert.Equal("300", main.GetInstance<GeneralParameterConfigModel>().GetString("EnergySystemRechargeTime", ""));
        Assert.True(w.Logged("GameDbInitializer - ModuleInitializer end " + new string('-', 44) + "2"));

        EngineObject.Destroy(GameApplication.Registered!.SceneObject);
        w.Step();

        Assert.True(w.Logged("GameDB.Terminate()"));
        Assert.Null(module.GameDB);
    }
}
