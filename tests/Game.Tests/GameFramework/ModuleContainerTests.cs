/*
 * Checks how the controller stores modules and how their bindings follow them. A module is found
 * by its binding type together with an id turned into text, and the same id names its bindings and
 * its scene object. The nested Probe is the main test module: it binds on InitDatas and logs on
 * CleanDatas what it can still find. Its log and the command's run counter are static, so a test
 * that reads them resets them first.
 */
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public class ModuleContainerTests
{
    public sealed class Marker
    {
    }

    public sealed class Pinged : Signal
    {
    }

    public sealed class PingCommand : Command
    {
        /// <summary>
        /// Static because each dispatch runs a new command object, so a count kept in the instance
        /// would be lost.
        /// </summary>
        public static int Runs;
        public override void Execute() => Runs++;
    }

    /// <summary>Binds a marker and a command, and records what it still finds while it cleans up.</summary>
    public class Probe : ZuvoModuleBase
    {
        /// <summary>
        /// Shared by Probe and the classes derived from it. The removal test clears it before
        /// adding its module, so it sees just its own entry.
        /// </summary>
        public static readonly List<string> Log = new();

        public override void InitDatas()
        {
            base.InitDatas();
            Bind<Marker>();
            BindCommand<Pinged, PingCommand>();
        }

        public override void CleanDatas()
        {
            // The lookups run before Unbind and before the base clean-up, so the entry tells
            // whether the container kept the bindings in place until the module had cleaned
            // itself.
            Log.Add("clean: self bound " + (ZuvoRoot.TryGetInstance<Probe>(m_ID) == this) + ", marker bound " + (ZuvoRoot.TryGetInstance<Marker>(m_ID) is not null));
            Unbind<Marker>();
            base.CleanDatas();
        }
    }

    public sealed class OtherProbe : Probe
    {
    }

    /// <summary>
    /// Does not derive from Probe, so it can be offered as a class that does not fit the binding
    /// type.
    /// </summary>
    public sealed class NotAModule : ZuvoSceneModuleBase
    {
    }

    /// <summary>
    /// Fits the binding type but cannot be instantiated, so adding it gets past the type check and
    /// fails when the component is made.
    /// </summary>
    public abstract class AbstractProbe : Probe
    {
    }

    /// <summary>
    /// Builds a module on an object without a parent, as if it came from outside the container.
    /// </summary>
    private static ZuvoModuleBase NewModule<T>() where T : ZuvoModuleBase, new() => new SceneObject("m").AddComponent<T>();

    /// <summary>
    /// Each row pairs two ids that end up as the same key: null and the empty string both mean no
    /// id, and the number 7 equals the text "7".
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(7, "7")]
    [InlineData("x", "x")]
    public void AnIdThatGivesAKeyAlreadyTakenIsRefusedAndTheModuleIsUntouched(object? firstId, string secondId)
    {
        var g = new FrameworkGame();
        var first = g.Controller.AddModule((Probe)NewModule<Probe>(), firstId);
        var second = (Probe)NewModule<Probe>();

        Assert.NotNull(first);
        Assert.Null(g.Controller.AddModule(second, secondId));
        Assert.Equal(1, g.W.Count("can NOT add module"));
        // Still having no parent shows that the refusal came before the module was placed under
        // the controller.
        Assert.Null(second.SceneObject.Transform.Parent);
        Assert.Same(first, g.Controller.GetModule<Probe>(secondId));
    }

    [Fact]
    public void AModuleWithAnIdBindsUnderItExceptItsCommandsAndIsNamedAfterIt()
    {
        var g = new FrameworkGame();
        PingCommand.Runs = 0;
        var plain = g.Controller.AddModule<Probe>((string?)null, null)!;
        var named = g.Controller.AddModule<Probe>((string?)null, "x")!;
        var numbered = g.Controller.AddModule<OtherProbe>((string?)null, 2)!;

        Assert.Equal(("Module_Probe", "Module_Probe_x", "Module_OtherProbe_2"), (plain.SceneObject.Name, named.SceneObject.Name, numbered.SceneObject.Name));
        // The marker bound without an id and the one bound under "x" are separate singletons,
        // since Probe binds under its own id.
        Assert.NotSame(ZuvoRoot.GetInstance<Marker>(), ZuvoRoot.GetInstance<Marker>("x"));
        Assert.Same(named, ZuvoRoot.GetInstance<Probe>("x"));
        // Three modules have called BindCommand for the same signal, OtherProbe through the
        // inherited InitDatas, yet one command is bound. Were it added per module, the two
        // dispatches below would give six runs and not two.
        Assert.Single(ZuvoRoot.Context!.CommandBinder.GetBinding<Pinged>()!.Commands);
        ZuvoRoot.GetInstance<Pinged>().Dispatch();
        ZuvoRoot.GetInstance<Pinged>().Dispatch();
        Assert.Equal(2, PingCommand.Runs);
    }

    [Fact]
    public void RemovingCleansWhileTheBindingsStandThenDropsTheBindingAndTheObject()
    {
        var g = new FrameworkGame();
        Probe.Log.Clear();
        var probe = g.Controller.AddModule<Probe>((string?)null, "y")!;

        g.Controller.RemoveModule<Probe>("y");
        // The frame gives the removed object time to be destroyed before IsDestroyed is read.
        g.Steps(1);

        Assert.Equal(new[] { "clean: self bound True, marker bound True" }, Probe.Log);
        Assert.Null(ZuvoRoot.TryGetInstance<Probe>("y"));
        Assert.Null(ZuvoRoot.TryGetInstance<Marker>("y"));
        Assert.True(probe.IsDestroyed);
        // Removing a module that is already gone is allowed: it only logs a line.
        g.Controller.RemoveModule<Probe>("y");
        Assert.Equal(1, g.W.Count("NOT need remove module [y<Probe>]"));
    }

    [Fact]
    public void TheSameClassUnderTwoBindingTypesIsStoredAndBoundApart()
    {
        var g = new FrameworkGame();
        // The binding type is part of the key. The same class is stored here as a ZuvoModuleBase
        // and below as an OtherProbe, and neither blocks the other although both have no id.
        var asBase = g.Controller.AddModule<ZuvoModuleBase, OtherProbe>(null, null);
        var asItself = g.Controller.AddModule<OtherProbe>((string?)null, null);

        Assert.NotNull(asBase);
        Assert.NotNull(asItself);
        Assert.Same(asBase, ZuvoRoot.GetInstance<ZuvoModuleBase>());
        Assert.Same(asItself, ZuvoRoot.GetInstance<OtherProbe>());
    }

    [Fact]
    public void AModuleFromElsewhereIsPlacedAtTheContainersOriginAndOneAlreadyThereKeepsItsPose()
    {
        var g = new FrameworkGame();
        var outside = NewModule<Probe>();
        outside.Transform.LocalPosition = new Vector3(5, 6, 7);
        var inside = NewModule<OtherProbe>();
        // Being a child of the controller already is what lets this module keep its pose. The
        // outside module loses its position (5, 6, 7) and ends at zero.
        inside.Transform.SetParent(g.Controller.Transform, worldPositionStays: false);
        inside.Transform.LocalScale = new Vector3(2, 2, 2);

        g.Controller.AddModule((Probe)outside, null);
        g.Controller.AddModule((OtherProbe)inside, null);

        Assert.Equal((Vector3.Zero, new Vector3(2, 2, 2)), (outside.Transform.LocalPosition, inside.Transform.LocalScale));
    }

    [Fact]
    public void AClassThatIsNotOfTheBindingTypeIsRefusedAndADuplicateFromAPathLeavesNoObject()
    {
        var g = new FrameworkGame();
        // Other modules exist from start-up, so the test compares with this count and does not
        // expect a fixed one.
        int before = SceneObject.FindAll<ZuvoModuleBase>().Count;

        Assert.Null(g.Controller.AddModule<Probe>(typeof(NotAModule), null, "z"));
        Assert.NotNull(g.Controller.AddModule<Probe>((string?)null, "z"));
        Assert.Null(g.Controller.AddModule<Probe>((string?)null, "z"));
        // A frame passes before the count, so that an object made for the refused duplicate and
        // then destroyed no longer shows. Three attempts then leave one new module.
        g.Steps(1);

        Assert.Equal(1, g.W.Count("because the type is NOT module!"));
        Assert.Equal(before + 1, SceneObject.FindAll<ZuvoModuleBase>().Count);
    }

    [Fact]
    public void AModuleClassThatCannotBeMadeLeavesNoObjectUnderTheContainer()
    {
        var g = new FrameworkGame();
        // Taken before the attempt, since the controller already has children. An object made for
        // the failed component would raise the count.
        int children = g.Controller.Transform.ChildCount;

        Assert.Null(g.Controller.AddModule<Probe>(typeof(AbstractProbe), null, "abstract"));
        g.Steps(1);

        Assert.Equal(children, g.Controller.Transform.ChildCount);
        Assert.Null(g.Controller.GetModule<Probe>("abstract"));
    }
}
