/*
 * Checks the task that loads a scene on top of the current one, once run to its end under a fade
 * and once cancelled early. Each test starts the task with a callback that stores its ending,
 * steps the fixture's world, then compares the ending, the loaded scenes and the manager's
 * PendingLoad.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class AdditiveSceneLoaderTaskTests : IDisposable
{
    private readonly SceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheSceneComesInOverTheCurrentOneUnderItsTransitionAndTheRemovalsGoOnceItIsIn()
    {
        f.Enter("A");
        var removal = new SceneObject("loading banner");
        var fade = TransitionTemplate.Fade(0.2f, 0.2f);
        var loader = new AdditiveSceneLoaderTask(f.Manager, "Empty", SceneSet.ActivationHoldProgress, fade, new[] { removal }, 0f);
        TaskEnding? ending = null;

        // The ending stays null until the task calls back, so a task that never ends fails the
        // later check.
        loader.Start(e => ending = e, -1);
        Assert.Equal("Empty", f.Manager.PendingLoad);
        f.Steps(4);
        Assert.Null(f.W.World.Scenes.GetLoaded("Empty")); // held while the transition covers the screen
        Assert.True(EngineObject.IsAlive(removal));
        f.Steps(20);

        Assert.Equal(TaskEnding.Done, ending);
        Assert.NotNull(f.W.World.Scenes.GetLoaded("Empty"));
        Assert.NotNull(f.W.World.Scenes.GetLoaded("A"));
        Assert.False(EngineObject.IsAlive(removal));
        Assert.Null(f.Manager.PendingLoad);
        // The fade's own object must be gone too, not just the banner handed over for removal.
        Assert.Null(SceneObject.FindFirst<SceneFadeOutIn>());
    }

    [Fact]
    public void ACancelledLoaderEndsCancelledAndFreesTheSwitch()
    {
        var loader = new AdditiveSceneLoaderTask(f.Manager, "Empty", 2f, null, null, 0f);
        TaskEnding? ending = null;
        loader.Start(e => ending = e, -1);
        f.Steps(2);

        loader.Cancel();
        f.Steps(2);

        Assert.Equal(TaskEnding.Cancelled, ending);
        // A name left in PendingLoad would mean the cancelled load still occupies the manager.
        Assert.Null(f.Manager.PendingLoad);
    }
}
