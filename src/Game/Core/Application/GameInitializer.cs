using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// The entry of the application on the initialiser scene: obtains the application object, runs the pre-initialisers
/// on its own object, starts the staged start-up and switches to the opening scene when it has finished.
/// </summary>
public sealed class GameInitializer : Behaviour
{
    /// <summary>The scene switched to when the start-up has finished; the game's registry sets the first scene of its table.</summary>
    public string openingScene = "MainMenu";

    protected override void Awake()
    {
        string opening = openingScene;
        var splash = SceneObject.GetComponentInChildren<SplashScreen>();
        // An application that existed before this entry ran means the entry runs a second time.
        bool existedBefore = GameApplication.Registered is not null || SceneObject.FindFirst<GameApplication>() is not null;
        var app = GameApplication.CreateOrGet();
        var initializer = new ServiceInitializer();
        Action<bool> completion;
        if (splash is null)
        {
            GameApplication.InitDone += () => SwitchTo(opening);
            completion = ok =>
            {
                if (ok) StartRoutine(app.Init(false));
                else Fail();
            };
        }
        else
        {
            completion = ok =>
            {
                if (!ok)
                {
                    Fail();
                    return;
                }
                splash.Enqueue(() => app.Init(false), "Build Game Application");
                splash.Done += () =>
                {
                    CoreLogger.LogDebug("GameApplication.Instance == " + GameApplication.Registered);
                    CoreLogger.LogDebug("GameApplication.Instance.SceneManager ==" + GameApplication.Registered?.SceneManager);
                    SwitchTo(opening);
                };
            };
        }
        initializer.Run(SceneObject.GetComponentsInChildren<IApplicationPreInit>(), completion);
        _ = GameApplication.Instance;
        Debugger.Assert(!existedBefore, "GameApplication initialization called twice!");
    }

    private static void SwitchTo(string scene) => GameApplication.Registered?.SceneManager.SwitchScene(scene);

    private static void Fail()
    {
        CoreLogger.LogError("Init", "failed to start the application");
        GameApplication.RequestEngineQuit();
    }
}
