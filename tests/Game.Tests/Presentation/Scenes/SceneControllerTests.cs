/*
 * Checks when a scene's controller starts its scene, when it takes entries and exits, which
 * controller is current, and how the back key and the start signal pass through it. Some tests
 * build a controller by hand to count frames exactly, others enter a fixture scene. Where the
 * start frame matters, the object is built inactive and switched on last, so that counting begins
 * with everything attached.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class SceneControllerTests : IDisposable
{
    private readonly SceneFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A controller with entries done after the given frames; answers the frame (counted from its start) its scene started in.</summary>
    private int FramesToStart(params int[] entryFrames)
    {
        var obj = new SceneObject("scene root");
        obj.SetActive(false);
        var controller = obj.AddComponent<SceneController>();
        foreach (int frames in entryFrames) obj.AddComponent<SceneFixture.FramesEntry>().Setup(f.Log, frames);
        // The handler reads frame at the moment of the event, so a start during the first step
        // gives 0. If nothing starts within ten frames the answer is -1, and the test fails
        // instead of hanging.
        int started = -1, frame = 0;
        controller.SceneStarted += () => started = frame;
        obj.SetActive(true);
        for (; frame < 10 && started < 0; frame++) f.Steps(1);
        return started;
    }

    [Theory]
    [InlineData(new int[0], 1)]     // no entries: one frame after the controller starts
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 3, 1 }, 3)] // the later entry decides: done in the update of frame 2
    public void TheSceneStartsOnTheStepAfterTheOneOnWhichEveryEntryWasFoundDone(int[] entryFrames, int expected)
        => Assert.Equal(expected, FramesToStart(entryFrames));

    [Fact]
    public void EntriesAreRefusedWhileTheyAreWaitedForAndExitsAlwaysTaken()
    {
        var obj = new SceneObject("root");
        var controller = obj.AddComponent<SceneController>();
        Assert.True(controller.AddEntry(new DoneEntry()));
        // This entry needs three updates, so after the single step below the controller is still
        // waiting and must refuse another entry.
        obj.AddComponent<SceneFixture.FramesEntry>().Setup(f.Log, 3);
        f.Steps(1);

        Assert.False(controller.AddEntry(new DoneEntry()));
        Assert.True(controller.AddExit(new DoneExit()));
        // Five more frames outlast the three-frame entry.
        f.Steps(5);
        Assert.True(controller.ReadyToRun);
        controller.PrepareToUnload();
        f.Steps(2);
        Assert.True(controller.ReadyToUnload);
    }

    [Fact]
    public void ANamelessControllerTakesItsScenesNameAndTheApplicationStandsInOnceItIsGone()
    {
        f.Enter("A");
        // The fixture leaves sceneName unset, so this lookup by name succeeds only if the
        // controller has taken the name of its scene.
        var controller = f.ControllerOf("A")!;
        Assert.Equal("A", controller.SceneName);
        Assert.Same(controller, SceneController.Current);

        EngineObject.Destroy(controller.SceneObject);
        // Gives the destruction a frame to take effect before Current is read.
        f.Steps(1);

        Assert.Same(f.App, SceneController.Current);
        Assert.Equal("<Unknown>", SceneController.Current!.SceneName);
    }

    [Fact]
    public void TheBackKeyReachingARunningScenesControllerQuitsTheApplication()
    {
        var service = new SceneObject("GameRoot").AddComponent<BackButtonService>();
        // The service is installed before the scene is entered, so it is already there when A's
        // controller starts.
        f.App.InstallBackButtonService(service);
        f.Enter("A");

        service.OnBackPressed();

        Assert.True(GameApplication.IsQuitRequested);
    }

    [Fact]
    public void AStartedSceneIsAnnouncedByItsBridgeWithTheControllersName()
    {
        var signal = BindStartSceneSignal();
        var names = new List<string>();
        signal.AddListener(names.Add);
        var obj = new SceneObject("root");
        // Kept inactive until the name, entry and bridge are in place; a controller that started
        // without a name would take its scene's name instead of "Named".
        obj.SetActive(false);
        obj.AddComponent<SceneController>().sceneName = "Named";
        obj.AddComponent<SceneFixture.FramesEntry>().Setup(f.Log, 2);
        obj.AddComponent<SceneWiringBridge>();
        obj.SetActive(true);

        // The entry is done in its second update and the scene starts only on a later step, so
        // nothing may be announced yet.
        f.Steps(2);
        Assert.Empty(names);
        f.Steps(2);
        Assert.Equal(new[] { "Named" }, names);
    }

    /// <summary>
    /// The signal must be bound before the bridge becomes active. As a singleton it is one shared
    /// instance, so the test listens on the same signal that the bridge dispatches.
    /// </summary>
    private static StartSceneSignal BindStartSceneSignal()
    {
        var context = BareContext.New();
        context.InjectionBinder.Bind<StartSceneSignal>().ToSingleton();
        return context.InjectionBinder.GetInstance<StartSceneSignal>();
    }

    private sealed class DoneEntry : ISceneEntry
    {
        public bool Done => true;
    }

    /// <summary>
    /// Has nothing to run on leaving, so it does not hold up the unload.
    /// </summary>
    private sealed class DoneExit : ISceneExit
    {
        public Func<IEnumerator> ExitSequence => EnumerableAction.NullAction;
    }
}
