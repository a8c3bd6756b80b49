/*
 * Checks who is offered a back press and in what order: the SDK first, then the listeners from
 * newest to oldest until one handles it. The first test goes through real popups and a scene,
 * while the others call OnBackPressed directly. Their Listener doubles write their names into the
 * shared heard list, so its content and order show who was asked.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Presentation.Modals;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Presentation.BackButton;

public sealed class BackButtonServiceTests : IDisposable
{
    private readonly AppFixture f = new();
    private readonly List<string> heard = new();

    public BackButtonServiceTests()
    {
        TestPopup.Register("Test/Older");
        TestPopup.Register("Test/Newer");
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void ThePopupOnTopClosesFirstAndTheSceneGoesBackOnlyWhenNothingIsLeftOpen()
    {
        // The scene needs a SceneController to take the press that no popup wants. Going back from
        // this scene ends in a quit request, which the third press checks.
        f.W.World.Scenes.Register("Controlled", 30, _ => new SceneObject("root").AddComponent<SceneController>());
        f.W.World.Scenes.Load("Controlled");
        f.Steps(3);
        var older = TestPopup.Add(f.Modals, "Test/Older", true, true);
        var newer = TestPopup.Add(f.Modals, "Test/Newer", true, true);

        f.PressBack();
        // The pattern fails for a null view as well as for a closed one, so the check holds
        // whether or not the closed popup still has its view.
        Assert.False(newer.AppModalView is { IsOpen: true });
        Assert.True(older.AppModalView!.IsOpen);

        f.PressBack();
        Assert.False(f.Modals.IsModalPresent);
        Assert.False(GameApplication.IsQuitRequested);

        f.PressBack();
        Assert.True(GameApplication.IsQuitRequested);
    }

    [Fact]
    public void TheSdkGetsTheKeyFirstAndAConsumedPressReachesNoListener()
    {
        f.Back.harbexCoreServices = new ConsumingSdk();
        // This listener would handle the key if asked, so an empty list can only mean that the
        // SDK's true ended the press.
        f.Back.AddListener(new Listener("only", true, heard));

        f.Back.OnBackPressed();

        Assert.Empty(heard);
    }

    [Fact]
    public void ListenersAreAskedNewestFirstUntilOneHandlesTheKeyAndTwiceWhenSubscribedTwice()
    {
        var old = new Listener("old", true, heard);
        // Answers false, so the walk goes on past it. Added twice, it is heard twice before old
        // takes the key.
        var middle = new Listener("middle", false, heard);
        f.Back.AddListener(old);
        f.Back.AddListener(middle);
        f.Back.AddListener(middle);

        f.Back.OnBackPressed();
        Assert.Equal(new[] { "middle", "middle", "old" }, heard);

        heard.Clear();
        // Takes away one of the two subscriptions, so middle is still asked once. Removing a
        // listener that was never added has no effect.
        f.Back.RemoveListener(middle);
        f.Back.RemoveListener(new Listener("never added", true, heard));
        f.Back.OnBackPressed();
        Assert.Equal(new[] { "middle", "old" }, heard);
    }

    [Fact]
    public void AListenerThatWasDestroyedIsDroppedAndTheWalkGoesOnPastIt()
    {
        var old = new Listener("old", true, heard);
        f.Back.AddListener(old);
        // Added last, so the walk meets it first. It throws when asked, which makes the test fail
        // if a destroyed listener is not skipped.
        var gone = new SceneObject("gone").AddComponent<ComponentListener>();
        f.Back.AddListener(gone);
        EngineObject.DestroyImmediate(gone.SceneObject);

        f.Back.OnBackPressed();

        Assert.Equal(new[] { "old" }, heard);
        Assert.DoesNotContain(gone, f.Back.Listeners);
    }

    [Fact]
    public void AListenerThatShortensTheChainAndPassesDoesNotBreakTheWalk()
    {
        var old = new Listener("old", true, heard);
        f.Back.AddListener(old);
        f.Back.AddListener(new Listener("a", false, heard));
        // Removes itself and "a" in the middle of the walk and then passes. The chain shrinks from
        // three entries to one, so a walk that simply moved from index 2 to index 1 would run past
        // the end and never reach old. ToList keeps the removals from disturbing this loop.
        f.Back.AddListener(new Listener("clearing", false, heard) { Then = () => { foreach (var l in f.Back.Listeners.ToList()) if (l != old) f.Back.RemoveListener(l); } });

        f.Back.OnBackPressed();

        Assert.Equal(new[] { "clearing", "old" }, heard);
    }

    private sealed class Listener : IBackButtonListener
    {
        private readonly string _name;
        private readonly bool _handles;
        private readonly List<string> _heard;

        public Listener(string name, bool handles, List<string> heard) => (_name, _handles, _heard) = (name, handles, heard);

        /// <summary>
        /// Runs after the name is noted and before the answer is given, so a test can change the
        /// chain during the walk.
        /// </summary>
        public Action Then { get; init; } = static () => { };

        public void SubscribeToBackButtonEvent() { }
        public void UnSubscribeFromBackButtonEvent() { }

        public bool HandleBackButtonPress()
        {
            _heard.Add(_name);
            Then();
            return _handles;
        }
    }

    private sealed class ComponentListener : Behaviour, IBackButtonListener
    {
        public void SubscribeToBackButtonEvent() { }
        public void UnSubscribeFromBackButtonEvent() { }
        public bool HandleBackButtonPress() => throw new InvalidOperationException("a destroyed listener was asked");
    }

    private sealed class ConsumingSdk : IHarbexCoreServices
    {
        public bool OnBackPressed() => true;
    }
}
