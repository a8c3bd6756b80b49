/*
 * Carries a loading scene through to the real one in a single coroutine begun by Start. The
 * routine hides objects, runs the actions found in the children in turn, holds for the minimum
 * time and starts an additive loader. The loader's callback and the routine share a local flag,
 * which ends the progress loop. Finish closes the run on success, failure or a missing scene
 * manager, setting progress to 1 and showing the hidden objects again.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// A proxy loader: hides some objects, runs the load actions below it one by one, waits a minimum time and then has
/// the scene manager load the real scene additively, reporting the overall progress throughout.
/// </summary>
public class SceneLoader : ObjectHider
{
    public string realScene = "";
    public SceneObject[] removals = Array.Empty<SceneObject>();
    private float _progress;

    /// <summary>Least time, in real seconds, between the end of the actions and the start of the scene load.</summary>
    public float minimumTime;

    public SceneTransition? sceneTransition;

    /// <summary>Time-out given to the additive loader.</summary>
    public float loadTimeout = 10f;

    /// <summary>Hand <see cref="removals"/> to the loader.</summary>
    public bool cleanup = true;

    public SceneLoader() => deactivate = true;

    public float Progress => _progress;

    private static int Log => LoggerModules.SceneManager;

    protected override void Start() => StartRoutine(LoadRoutine());

    private IEnumerator LoadRoutine()
    {
        // Overrides whatever was configured: Reactivate does nothing while this is false, so
        // Finish could not bring the hidden objects back.
        reactivate = true;
        Deactivate();
        float realStart = Time.RealtimeSinceStartup, gameStart = Time.Now;
        int frameStart = Time.FrameCount;
        var actions = GetComponentsInChildren<ISceneLoadAction>();
        // The additive load counts as one more step, which also keeps the divisor above zero
        // without actions. With three actions total is 4: after two of them progress is 0.5, and a
        // loader at 0.5 after all three gives (0.5 + 3) / 4 = 0.875.
        int total = actions.Count + 1, done = 0;
        CoreLogger.LogDebug(Log, $"SceneLoader beginning {actions.Count} actions...");
        var app = GameApplication.Registered;
        foreach (var action in actions)
        {
            float actionStart = Time.RealtimeSinceStartup;
            int actionFrame = Time.FrameCount;
            if (app is not null) yield return app.CoroutineFactory.StartCoroutine(action.Action);
            else yield return action.Action();
            CoreLogger.LogInfo(Log, $"performed load action {action.Name} in {Time.RealtimeSinceStartup - actionStart} seconds and {Time.FrameCount - actionFrame} frames");
            done++;
            _progress = (float)done / total;
            CoreLogger.LogInfo(Log, $"progress is {_progress} ({done}/{total})");
        }
        CoreLogger.LogDebug(Log, $"beginning to proxy-load scene {realScene}, actions took {Time.RealtimeSinceStartup - realStart} seconds real time, {Time.Now - gameStart} seconds game time, {Time.FrameCount - frameStart} frames");
        // Restarts the clocks, so the minimum time excludes the actions, while the durations
        // logged at the end include this wait.
        realStart = Time.RealtimeSinceStartup;
        gameStart = Time.Now;
        frameStart = Time.FrameCount;
        while (Time.RealtimeSinceStartup - realStart < minimumTime) yield return null;

        var sceneManager = app?.SceneManager;
        if (sceneManager is null)
        {
            CoreLogger.LogError(Log, $"failed to load scene {realScene}!");
            Finish();
            yield break;
        }
        var loader = sceneManager.GetAdditiveLoader(realScene, sceneTransition, cleanup ? removals : null);
        CoreLogger.LogDebug(Log, $"starting additive loader {loader.Name}");
        bool ended = false;
        // The flag is set before the loop below can test it again, so the 1 written by Finish is
        // not overwritten by a loader fraction.
        loader.Start(ending =>
        {
            if (ending.IsOk())
                CoreLogger.LogDebug(Log, $"done proxy-loading of scene {realScene}: took {Time.RealtimeSinceStartup - realStart} seconds real-time, {Time.Now - gameStart} game time, {Time.FrameCount - frameStart} frames");
            else CoreLogger.LogError(Log, $"failed to load scene {realScene}!");
            ended = true;
            Finish();
        }, loadTimeout);
        while (!ended)
        {
            _progress = (loader.Progress + done) / total;
            CoreLogger.LogDebug(Log, $"progress is {_progress} ({done}/{total}); loading progress is {loader.Progress}; yielding...");
            yield return null;
        }
    }

    private void Finish()
    {
        _progress = 1f;
        Reactivate();
    }
}
