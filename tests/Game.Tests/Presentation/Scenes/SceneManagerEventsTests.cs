/*
 * Checks what SceneManagerEvents reports as scenes change and as the application pauses or quits.
 * Scene switches go through the fixture's manager, and the signals end up as text in f.Log, where
 * order and count can be compared.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class SceneManagerEventsTests : IDisposable
{
    private readonly SceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void EveryLoadIsSignalledTheFirstOnceAndEachLoadedSceneGetsACrashMarker()
    {
        // The template is registered before f.Events() and the first switch, so it can be found
        // when the first scene loads.
        Resources.RegisterTemplate(SceneManagerEvents.CrashMarkerTemplate, () => new SceneObject("crash marker"));
        f.Events();

        foreach (var scene in new[] { "A", "Empty", "B" })
        {
            f.Manager.SwitchScene(scene);
            f.Steps(6);
            // Checked after each switch: exactly one marker among the active scene's roots, so
            // none is missing or doubled.
            Assert.Single(f.W.World.Scenes.Active.GetRootObjects(), o => o.Name == "crash marker");
        }

        Assert.Equal(new[] { "loaded:A", "loaded:Empty", "loaded:B" }, f.Log.Where(l => l.StartsWith("loaded:")));
        // Three loads give one "first" entry, while "loaded" comes once for each scene.
        Assert.Equal(new[] { "first:A" }, f.Log.Where(l => l.StartsWith("first:")));
        Assert.True(f.W.Logged("NullHarbexCrashTools.AddBreadCrumb: On FIRST scene loaded: A"));
        Assert.True(f.W.Logged("NullHarbexCrashTools.AddBreadCrumb: On scene loaded: B"));
    }

    [Fact]
    public void PauseAndQuitOfTheApplicationAreSignalledInTurn()
    {
        var events = f.Events();
        events.gamePausedSignal.AddListener(() => f.Log.Add("paused"));
        events.gameQuitSignal.AddListener(() => f.Log.Add("quit"));

        Application.NotifyPause(true);
        Application.NotifyQuit();

        Assert.Equal(new[] { "paused", "quit" }, f.Log);
    }
}
