/*
 * Checks how a GameView finds its context, and that injection comes before listening. Adding the
 * component is enough to set off registration, so the context and any parent must be in place
 * first. ProbeView records its listener calls and what it could see at that moment, and the tests
 * compare this with the contexts held by BootedGame's wiring or with one built by hand.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.Data;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Views;

public class GameViewTests
{
    /// <summary>
    /// Takes its snapshot inside AddListeners, because fields checked after AddComponent returns
    /// could have been injected too late for the listeners and still look right.
    /// </summary>
    public class ProbeView : GameView
    {
        public readonly List<string> Calls = new();
        public bool InjectedWhenListening;
        public string TagWhenListening = "";

        public override void AddListeners()
        {
            base.AddListeners();
            Calls.Add("add");
            InjectedWhenListening = startSignal is not null && gameStateModel is not null && logger is not null;
            TagWhenListening = Tag;
        }

        /// <summary>
        /// Only records the call, so a second removal would show up as an extra "remove" in Calls.
        /// </summary>
        public override void RemoveListeners() => Calls.Add("remove");
    }

    /// <summary>
    /// Asks for the main view type during registration, which leads to the application's
    /// MainContext instead of the game root's context.
    /// </summary>
    public sealed class ProbeMainView : ProbeView
    {
        public override void RegisterView() => RegisterWithContextType(ViewType.MainView);
    }

    private static CoreWorld Booted() => BootedGame.Start();

    private static WiringRoot Wiring => BootedGame.Wiring;

    [Fact]
    public void AViewCreatedInARunningGameIsInjectedBeforeItListens()
    {
        Booted();

        var view = new SceneObject("view").AddComponent<ProbeView>();

        Assert.Equal(new[] { "add" }, view.Calls);
        Assert.True(view.InjectedWhenListening);
        Assert.Same(Wiring.GameRoot!.context, view.context);
        Assert.Equal("ProbeView", view.Tag);

        // The view already has a context, so registering again as a main view must leave it where
        // it is.
        view.RegisterWithContextType(GameView.ViewType.MainView);
        Assert.Same(Wiring.GameRoot!.context, view.context);
    }

    [Fact]
    public void AMainViewJoinsTheApplicationContext()
    {
        Booted();

        var view = new SceneObject("view").AddComponent<ProbeMainView>();

        Assert.Same(Wiring.MainContext, view.context);
        Assert.True(view.InjectedWhenListening);
    }

    [Fact]
    public void DestroyingARegisteredViewUnsubscribesOnceAndAnUnregisteredOneNotAtAll()
    {
        var w = Booted();
        var registered = new SceneObject("a").AddComponent<ProbeView>();

        EngineObject.Destroy(registered.SceneObject);
        // Destroy takes effect when the frame is stepped, so "remove" can only be expected after
        // this call. DestroyImmediate below needs no step.
        w.Step();

        Assert.Equal(new[] { "add", "remove" }, registered.Calls);
        Assert.False(registered.registeredWithContext);

        // A new world without a booted application leaves the next view no context to join. It
        // never starts listening, so its destruction must not call RemoveListeners either.
        new CoreWorld();
        var lonely = new SceneObject("b").AddComponent<ProbeView>();
        EngineObject.DestroyImmediate(lonely.SceneObject);
        Assert.Empty(lonely.Calls);
    }

    [Fact]
    public void WithoutAnApplicationAViewJoinsAContextAmongItsParents()
    {
        new CoreWorld();
        var rootObject = new SceneObject("context");
        var root = rootObject.AddComponent<TestContextView>();
        var context = new Context(root, rootObject);
        root.context = context;
        // These bindings supply the fields ProbeView looks at when it starts listening.
        context.InjectionBinder.Bind<StartSignal>().ToSingleton();
        context.InjectionBinder.Bind<StartSceneSignal>().ToSingleton();
        context.InjectionBinder.Bind<GameStateModel>().ToSingleton();
        context.InjectionBinder.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        var child = new SceneObject("child");
        // The parent is set before the view is added, since the view looks for a context as soon
        // as it becomes a component.
        child.Transform.SetParent(rootObject.Transform, worldPositionStays: false);

        var view = child.AddComponent<ProbeView>();

        Assert.Same(context, view.context);
        Assert.Equal(new[] { "add" }, view.Calls);
        // Here the tag is still empty while AddListeners runs and is filled in by the time
        // AddComponent returns, so listener code can't count on Tag in this case.
        Assert.Equal("", view.TagWhenListening);
        Assert.Equal("ProbeView", view.Tag);
    }
}
