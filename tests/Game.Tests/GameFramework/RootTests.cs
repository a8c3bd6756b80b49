/*
 * Checks the static entry to the injection container. Bindings are made and read through ZuvoRoot,
 * which works on the context of the running game, so most tests build a FrameworkGame only for
 * that effect. The last test builds the world by hand to look at the context before the game
 * exists.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public class RootTests
{
    public sealed class Service
    {
    }

    public sealed class Tapped : Signal
    {
    }

    public sealed class TapCommand : Command
    {
        /// <summary>
        /// Keeps the command objects and not a number, so that the test can tell two new commands
        /// from one that ran twice.
        /// </summary>
        public static readonly List<TapCommand> Made = new();
        public override void Execute() => Made.Add(this);
    }

    [Fact]
    public void UnnamedAndNamedSingletonsAreSeparateAndTheStuffFormsKeepWhatIsBound()
    {
        _ = new FrameworkGame();
        ZuvoRoot.Bind<Service>();
        ZuvoRoot.Bind<Service>("a");
        ZuvoRoot.Bind<Service>("b");
        var unnamed = ZuvoRoot.GetInstance<Service>();

        Assert.Same(unnamed, ZuvoRoot.GetInstance<Service>());
        Assert.NotSame(ZuvoRoot.GetInstance<Service>("a"), ZuvoRoot.GetInstance<Service>("b"));
        Assert.NotSame(unnamed, ZuvoRoot.GetInstance<Service>("a"));

        ZuvoRoot.BindValue("first", "v");
        // The name "v" is taken, so this returns the existing binding with its value "first". The
        // name "w" is free, so the next call really binds "second".
        var kept = ZuvoRoot.StuffBindValue("second", "v");
        var other = ZuvoRoot.StuffBindValue("second", "w");
        Assert.Equal("first", kept.Value);
        Assert.Equal(("first", "second"), (ZuvoRoot.GetInstance<string>("v"), ZuvoRoot.GetInstance<string>("w")));
        Assert.NotSame(kept, other);
        Assert.Same(ZuvoRoot.StuffBind<Service>("c"), ZuvoRoot.StuffBind<Service>("c"));
    }

    [Fact]
    public void ANamedBindingLeavesTheUnnamedOneOfItsTypeInPlace()
    {
        _ = new FrameworkGame();
        var shared = ZuvoRoot.GetInstance<ZuvoGlobalRecordModel>();
        // The same type is bound under a name, and the unnamed lookup must still give the shared
        // model. Asking for a name that was never bound throws and does not fall back to the
        // unnamed one.
        ZuvoRoot.BindValue(new ZuvoGlobalRecordModel(), "other");
        Assert.Same(shared, ZuvoRoot.GetInstance<ZuvoGlobalRecordModel>());
        Assert.Throws<InjectionException>(() => ZuvoRoot.GetInstance<ZuvoGlobalRecordModel>("missing"));
    }

    [Fact]
    public void EachDispatchOfASignalBoundToACommandRunsANewCommand()
    {
        _ = new FrameworkGame();
        TapCommand.Made.Clear();
        ZuvoRoot.BindCommand<Tapped, TapCommand>();
        ZuvoRoot.GetInstance<Tapped>().Dispatch();
        ZuvoRoot.GetInstance<Tapped>().Dispatch();
        Assert.Equal(2, TapCommand.Made.Distinct().Count());
    }

    [Fact]
    public void TheContextIsNullBeforeTheApplicationExistsAndTheGameContextOnceItIsBuilt()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        Assert.Null(ZuvoRoot.Context);

        w.World.Scenes.Load(0);
        // The application wires its services over several frames. The limit of 60 keeps a failed
        // start from looping for ever, and the asserts below then fail.
        for (int i = 0; i < 60 && GameApplication.Registered?.WiringServicesInitDone != true; i++) w.Step();
        var context = ZuvoRoot.Context;

        Assert.IsType<GameContext>(context);
        Assert.Same(SceneObject.FindFirst<GameRoot>()!.context, context);
        // Asking again gives the same context, so reading the property does not build a new one.
        Assert.Same(context, ZuvoRoot.Context);
    }
}
