using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Presentation.Scenes;

/// <summary>
/// A bare application object (no start-up run) with a scene manager on it, and three scenes: "A" with a controller
/// and an exit, "Empty", and "B" with a controller and an entry that is done after two frames. Milestones go to <see cref="Log"/>.
/// </summary>
internal sealed class SceneFixture : IDisposable
{
    public readonly PresentationWorld W = new();
    public readonly List<string> Log = new();
    public readonly GameApplication App;
    public readonly SceneManager Manager;
    public int ExitFrames = 1;
    public int EntryFrames = 2;

    public SceneFixture()
    {
        SceneController.ResetStatics();
        string name = GameApplication.ApplicationTemplateName;
        GameApplication.ApplicationTemplateName = "NoSuchApplicationTemplate";
        try { App = GameApplication.CreateOrGet(); }
        finally { GameApplication.ApplicationTemplateName = name; }
        // The bare object is only registered by its start-up; the scene parts need it registered.
        App.StartRoutine(App.Init(false));
        Manager = App.SceneObject.AddComponent<SceneManager>();
        W.World.Scenes.SceneLoaded += (scene, _) => Log.Add("scene:" + scene.Name);
        W.World.Scenes.Register("A", 10, _ => Controlled("A", exit: true));
        W.World.Scenes.Register("Empty", 11, _ => new SceneObject("nothing here"));
        W.World.Scenes.Register("B", 12, _ => Controlled("B", exit: false));
        W.World.Scenes.Register("Plain", 13, _ => new SceneObject("no controller"));
        W.StepUntil(() => ReferenceEquals(App.SceneManager, Manager), "the start-up to take the scene manager");
    }

    public SceneController? ControllerOf(string scene) => SceneController.ActiveControllers.LastOrDefault(c => c.SceneName == scene);

    /// <summary>The application's scene events, wired as the application context wires them.</summary>
    public SceneManagerEvents Events()
    {
        var events = new SceneManagerEvents
        {
            sceneLoadedSignal = new SceneLoadedSignal(),
            firstSceneLoadedSignal = new FirstSceneLoadedSignal(),
            gamePausedSignal = new GamePausedSignal(),
            gameQuitSignal = new GameQuitSignal(),
            crashTools = new NullHarbexCrashTools(),
            logger = EngineConsoleLogger.Default,
        };
        events.sceneLoadedSignal.AddListener(n => Log.Add("loaded:" + n));
        events.firstSceneLoadedSignal.AddListener(n => Log.Add("first:" + n));
        events.Init();
        return events;
    }

    /// <summary>Loads a scene at once and lets its controller start.</summary>
    public void Enter(string scene)
    {
        W.World.Scenes.Load(scene);
        W.Steps(EntryFrames + 2);
        Log.Clear();
    }

    public void Steps(int frames) => W.Steps(frames);

    public int IndexOf(string entry) => Log.IndexOf(entry);

    private SceneObject Controlled(string name, bool exit)
    {
        var root = new SceneObject(name + " root");
        var controller = root.AddComponent<SceneController>();
        controller.SceneStarted += () => Log.Add(name + ":started");
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        if (exit) child.AddComponent<RecordingExit>().Setup(Log, ExitFrames);
        else child.AddComponent<FramesEntry>().Setup(Log, EntryFrames);
        return root;
    }

    public void Dispose() => W.Dispose();

    /// <summary>An exit that notes its activation and is done some frames later.</summary>
    internal sealed class RecordingExit : SceneExit
    {
        private List<string>? _log;
        private int _frames;

        public void Setup(List<string> log, int frames) => (_log, _frames) = (log, frames);

        protected override void OnActivate()
        {
            _log?.Add(Name + ":exit");
            if (_frames >= 0) StartRoutine(Finish());
        }

        private IEnumerator Finish()
        {
            for (int i = 0; i < _frames; i++) yield return null;
            _done = true;
        }
    }

    /// <summary>An entry that is done after some frames.</summary>
    internal sealed class FramesEntry : SceneEntry
    {
        private List<string>? _log;
        private int _frames;

        public void Setup(List<string> log, int frames) => (_log, _frames) = (log, frames);

        protected override void Update()
        {
            if (_done || --_frames > 0) return;
            _done = true;
            _log?.Add(Name + ":entry done");
        }
    }
}
