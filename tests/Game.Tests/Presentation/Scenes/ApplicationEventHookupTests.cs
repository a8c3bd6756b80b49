using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

/// <summary>The wiring root's optional hook-up turns application and scene-switch events into the application context's signals.</summary>
public sealed class ApplicationEventHookupTests : IDisposable
{
    private readonly AppFixture f = new();
    private readonly List<string> log = new();

    public void Dispose() => f.Dispose();

    private InjectionBinder Binder => (InjectionBinder)f.App.GetComponent<WiringRoot>()!.MainContext!.InjectionBinder;

    private void Listen<T>(string name) where T : Signal => Binder.GetInstance<T>().AddListener(() => log.Add(name));

    private void Listen<T, TArg>(string name) where T : Signal<TArg> => Binder.GetInstance<T>().AddListener(a => log.Add($"{name}:{a}"));

    [Fact]
    public void PauseResumeFocusAndASceneSwitchAreSignalledWithTheirValues()
    {
        f.Steps(3); // the opening scene's load has been reported
        f.App.GetComponent<WiringRoot>()!.HookupApplicationEvents();
        Listen<GamePausedSignal>("paused");
        Listen<GameResumedSignal, float>("resumed");
        Listen<FocusLostSignal>("lost");
        Listen<FocusGainedSignal>("gained");
        Listen<SceneLoadStartedSignal, string>("load started");
        Listen<SceneLoadedSignal, string>("loaded");
        Listen<SceneTransitionOutStartedSignal, string>("out started");
        Listen<SceneTransitionOutEndedSignal, string>("out ended");
        Listen<SceneTransitionInStartedSignal, string>("in started");
        Listen<SceneTransitionInEndedSignal, string>("in ended");

        Application.NotifyPause(true);
        f.W.Step(2);
        Application.NotifyPause(false);
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);
        // The scene events object reports the pause as well.
        Assert.Equal(new[] { "paused", "paused", "resumed:2", "lost", "gained" }, log);

        log.Clear();
        f.App.SceneManager.SwitchScene(PresentationDemo.SceneName);
        f.W.StepUntil(() => f.W.World.Scenes.Active.Name == PresentationDemo.SceneName, "the switch");
        f.Steps(10);
        // The opening scene has no controller to run a transition; the scene events object reports the load too.
        string demo = PresentationDemo.SceneName;
        Assert.Equal(new[] { "load started:" + demo, "loaded:" + demo, "loaded:" + demo }, log);
    }
}
