/*
 * Checks the scene manager that leaves loading to the engine, in place of the one the fixture puts
 * on the application. The constructor starts its initializer and writes its events to the
 * fixture's log, where they mix with the "scene:" lines from the world. The order of requests,
 * starts and loads can therefore be read from that one list.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class EngineSceneManagerTests : IDisposable
{
    private readonly SceneFixture f = new();
    private readonly EngineSceneManager manager = new();

    public EngineSceneManagerTests()
    {
        manager.GetInitializer(f.App.ServiceResolver).Start(-1);
        manager.SceneRequested += n => f.Log.Add("requested:" + n);
        manager.SceneLoadStarted += n => f.Log.Add("load started:" + n);
        manager.SceneLoaded += n => f.Log.Add("loaded:" + n);
    }

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(true, new[] { "requested:B", "load started:B", "scene:B", "loaded:B" })]
    [InlineData(false, new[] { "requested:B", "scene:B", "load started:B", "loaded:B" })] // started once the load call has returned
    public void ASwitchIsRequestedStartedAndReportedLoadedOnceTheSceneIsIn(bool async, string[] expected)
    {
        manager.asyncLoading = async;
        manager.SwitchScene("B");
        Assert.Equal("requested:B", f.Log[0]);
        // Unlike the fixture's manager, this one shows no pending load while a request is
        // outstanding.
        Assert.Null(manager.PendingLoad);

        f.Steps(4);

        // Drops the lines of B's own entry and controller, such as "B:started". "scene:B" does not
        // begin with "B:" and stays.
        Assert.Equal(expected, f.Log.Where(l => !l.StartsWith("B:")));
    }

    [Fact]
    public void TheAdditiveLoaderLetsTheSceneActivateAndEndsDone()
    {
        f.Enter("A");
        var loader = manager.GetAdditiveLoader("Empty", null, null);
        Assert.Equal("load scene Empty", loader.Name);
        TaskEnding? ending = null;
        loader.Start(e => ending = e, 10);

        f.Steps(4);

        Assert.Equal(TaskEnding.Done, ending);
        Assert.NotNull(f.W.World.Scenes.GetLoaded("Empty"));
        // A must survive, or the load would have been a plain switch.
        Assert.NotNull(f.W.World.Scenes.GetLoaded("A"));
    }

    [Fact]
    public void QueuedLoadActionsAreDropped()
    {
        manager.QueueLoadAction(f.App.TaskFactory.NullTask);
        Assert.Empty(manager.LoadActions);
    }
}
