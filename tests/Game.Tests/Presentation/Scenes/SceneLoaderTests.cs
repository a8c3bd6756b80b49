/*
 * Checks how the scene manager carries out a switch: the old scene's exit, the load, then the
 * reports. Each test enters a scene, which also clears the log, requests a switch and steps frames
 * until it should be over. The assertions read the fixture's shared log, where the position of a
 * line gives the order of events, and PendingLoad, which must be null again once the manager is
 * free.
 */
using Gymnast.Core;
using Gymnast.Presentation;
using Gymnast.Util.Text;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly SceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void ASwitchThroughEmptyRunsTheOldExitThenLoadsEachSceneInTurnAndReportsEachLoadOnce()
    {
        f.Enter("A");
        // Hooked up only after A was entered; otherwise A would count as the first scene loaded
        // and "first:Empty" would not appear.
        f.Events();
        var loaded = new List<string>();
        f.Manager.SceneLoaded += n => loaded.Add(n);

        f.Manager.SwitchScene("Empty");
        // Requested while the switch to Empty is still outstanding. PendingLoad then names the
        // later request, yet Empty is loaded first.
        f.Manager.SwitchScene("B");
        Assert.Equal("B", f.Manager.PendingLoad);
        f.Steps(20);

        string[] order = { "A:exit", "scene:Empty", "loaded:Empty", "scene:B", "loaded:B", "B:entry done", "B:started" };
        var at = order.Select(f.IndexOf).ToArray();
        // A missing line has index -1, which could still pass the order check if it came first, so
        // absence is ruled out beforehand.
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        Assert.Equal(new[] { "Empty", "B" }, loaded);
        Assert.Equal(1, f.Log.Count(l => l == "loaded:B"));
        Assert.Equal(new[] { "first:Empty" }, f.Log.Where(l => l.StartsWith("first:")));
        Assert.Null(f.Manager.PendingLoad);
    }

    [Fact]
    public void ASecondRequestForThePendingSceneIsReportedLoadedOnlyOnceThatSceneHasLoaded()
    {
        f.Enter("A");
        f.Manager.SceneLoaded += n => f.Log.Add("manager loaded:" + n);

        f.Manager.SwitchScene("B");
        f.Manager.SwitchScene("B");
        f.Steps(10);

        int load = f.IndexOf("scene:B");
        Assert.True(load >= 0);
        Assert.Equal(1, f.Log.Count(l => l == "scene:B"));
        var reports = f.Log.Select((l, i) => (l, i)).Where(e => e.l == "manager loaded:B").Select(e => e.i).ToList();
        // Two requests share one load but each gets its own report, and both must come after the
        // scene is in.
        Assert.Equal(2, reports.Count);
        Assert.All(reports, i => Assert.True(i > load));
    }

    [Theory]
    [InlineData("Menu", "B")]   // mapped
    [InlineData("Empty", "Empty")] // no pair: loaded under its own name
    public void RequestsAreMappedByTheLastPairForTheirName(string requested, string expected)
    {
        // Both pairs map "Menu", and the later one wins, so "Menu" loads B. BuildMapping has to
        // follow, since it turns the pairs into the lookup.
        f.Manager.sceneMapping = new[] { new StringPair("Menu", "Empty"), new StringPair("Menu", "B") };
        f.Manager.BuildMapping();
        var requests = new List<string>();
        f.Manager.SceneRequested += requests.Add;
        f.Manager.SceneLoaded += n => f.Log.Add("manager loaded:" + n);

        f.Manager.SwitchScene(requested);
        f.Steps(8);

        // The request event carries the mapped name, not the one asked for.
        Assert.Equal(new[] { expected }, requests);
        Assert.Contains("scene:" + expected, f.Log);
        Assert.Contains("manager loaded:" + expected, f.Log);
    }

    [Fact]
    public void AControllerThatNeverGetsReadyIsAbandonedAfterTheUnloadTimeOut()
    {
        // With a negative count the exit never starts the routine that marks it done. It must be
        // set before Enter, because the scene reads it while being built.
        f.ExitFrames = -1; // never done
        f.Enter("A");

        f.Manager.SwitchScene("B");
        // After 120 frames the switch is still waiting for A, and by 180 it has gone on, so the
        // time-out must fall between the two.
        f.Steps(30 * 4);
        Assert.DoesNotContain("scene:B", f.Log);
        f.Steps(30 * 2);

        Assert.Contains("scene:B", f.Log);
        Assert.True(f.W.Logged("scene A received SceneClosing without being ready!"));
    }

    [Fact]
    public void WithNoControllerTheApplicationStandsInAndNoTransitionIsInjected()
    {
        f.Enter("Plain");
        // A default transition is set on purpose, to show that it is skipped when the scene has no
        // controller to receive it.
        f.Manager.defaultSceneTransition = TransitionTemplate.Fade(0.5f, 0.5f);
        var transitionEvents = new List<string>();
        f.Manager.TransitionOutStarted += n => transitionEvents.Add("out:" + n);
        f.Manager.TransitionInStarted += n => transitionEvents.Add("in:" + n);

        f.Manager.SwitchScene("B");
        f.Steps(6);

        Assert.Contains("scene:B", f.Log);
        Assert.True(f.W.Logged("no controller found in scene - injection of transitions is not possible!"));
        Assert.Empty(transitionEvents);
    }

    [Fact]
    public void AnUnknownSceneEndsTheLoaderWithoutALoadedReportAndFreesTheSwitch()
    {
        f.Enter("A");
        bool reported = false;
        f.Manager.SceneLoaded += _ => reported = true;

        f.Manager.SwitchScene("Nowhere");
        f.Steps(5);

        Assert.False(reported);
        Assert.True(f.W.Logged("scene Nowhere is not registered"));
        // The failed load must not block later switches.
        Assert.Null(f.Manager.PendingLoad);
    }

    [Fact]
    public void TheAdditiveLoaderOfThisManagerWarnsAndSwitchesWithoutALoadedReport()
    {
        f.Enter("A");
        bool reported = false;
        f.Manager.SceneLoaded += _ => reported = true;

        var loader = f.Manager.GetAdditiveLoader("B", null, null);
        // Fetching the loader starts nothing; the switch begins with Start below.
        Assert.Equal(TaskState.Ready, loader.State);
        TaskEnding? ending = null;
        loader.Start(e => ending = e, -1);
        f.Steps(8);

        Assert.Equal(TaskEnding.Done, ending);
        Assert.Contains("scene:B", f.Log);
        // The task ends as done and B is in, yet SceneLoaded stays silent, so callers have to rely
        // on the task's ending.
        Assert.False(reported);
        Assert.True(f.W.Logged("is an unsupported action"));
    }
}
