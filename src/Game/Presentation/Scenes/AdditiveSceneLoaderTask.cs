/*
 * Runs one additive load as a coroutine, using the scene manager's PendingLoadTask as a shared
 * slot that queues requests. Controller claims the slot, waits for the earlier holder, loads with
 * activation held back, covers the screen with a copy of the transition, lets the scene activate,
 * destroys the removals and waits for the fade-in. Release gives up the slot before InvokeDone
 * reports success or cancellation.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Loads a scene additively over the current one, holding its activation until the load has reached a watermark and
/// an optional transition has covered the screen; then removes the given objects. Nothing in the framework makes it;
/// code that wants such a load constructs it. Main thread only.
/// </summary>
public class AdditiveSceneLoaderTask : ControllerTask, ISceneLoaderTask
{
    private readonly SceneManager sceneManager;
    private readonly string sceneName;
    private readonly float additiveLoaderWatermark;
    private readonly float delay;
    private readonly SceneTransition? sceneTransition;
    private readonly IEnumerable<SceneObject>? removals;
    private AsyncOperation? operation;
    private float progress;
    private float lastProgress;
    private bool cancel;

    public AdditiveSceneLoaderTask(SceneManager sceneManager, string sceneName, float additiveLoaderWatermark,
        SceneTransition? sceneTransition, IEnumerable<SceneObject>? removals, float delay)
    {
        this.sceneManager = sceneManager;
        this.sceneName = sceneName;
        this.additiveLoaderWatermark = additiveLoaderWatermark;
        this.sceneTransition = sceneTransition;
        this.removals = removals;
        this.delay = delay;
        Name = $"additive load scene {sceneName}";
    }

    public string SceneName => sceneName;

    public override float Progress => progress;

    private static int Log => LoggerModules.SceneManager;

    /// <summary>
    /// Raises a flag that the watermark loop alone reads: a cancel during the wait for another
    /// loader takes effect once this load has begun, and one after the watermark changes nothing.
    /// </summary>
    public override void Cancel() => cancel = true;

    protected override IEnumerator Controller()
    {
        var pending = sceneManager.PendingLoadTask;
        if (pending is { State: TaskState.Done }) pending = null;
        if (pending is not null && pending.SceneName == sceneName)
        {
            CoreLogger.LogNotice(Log, $"{Name}: pending request for the same scene ({sceneName}); ending operation");
            yield break;
        }
        CoreLogger.LogDebug(Log, $"setting pending load to additive loader: {Name}");
        // Claimed before the wait, so that requests line up: if A is loading and B takes the slot,
        // a later C finds B there and waits for it, while B keeps its own reference to A.
        sceneManager.PendingLoadTask = this;
        if (pending is not null)
        {
            CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name}...");
            while (pending.State != TaskState.Done) yield return null;
            CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name} done!");
        }

        CoreLogger.LogInfo(Log, $"starting additive async load of scene {sceneName}");
        operation = World.Current.Scenes.LoadAsync(sceneName, LoadSceneMode.Additive);
        operation.AllowSceneActivation = false;
        operation.Priority = 0;
        // The watermark must be a progress the operation can report while activation is held, or
        // the loop goes on until a cancel. At zero or below the loop is skipped, along with its
        // cancel check.
        while (progress < additiveLoaderWatermark)
        {
            if (cancel)
            {
                Release();
                InvokeDone(TaskEnding.Cancelled);
                yield break;
            }
            yield return null;
            lastProgress = progress;
            progress = operation.Progress;
            if (progress < lastProgress) CoreLogger.LogNotice(Log, "time travel in scene loader - loading the next scene and calling done");
        }
        // Reads complete from here on, though the delay, transition and activation are still to
        // come.
        progress = 1f;
        if (delay > 0) yield return new WaitForSeconds(delay);

        SceneTransition? copy = null;
        if (sceneTransition is not null)
        {
            // The copy is kept across loads because its fade-in is awaited after the new scene has
            // activated.
            var copyObject = SceneObject.Instantiate(sceneTransition.SceneObject);
            copyObject.KeepAcrossLoads();
            if (!copyObject.ActiveSelf) copyObject.SetActive(true);
            copy = copyObject.GetComponent<SceneTransition>();
            Debugger.Assert(copy is not null, "sceneTransition cannot be null!");
            // Needs a registered application, whose factory runs the sequence while this routine
            // waits just for the fade-out, so activation happens under cover.
            GameApplication.Registered!.CoroutineFactory.StartCoroutine(copy!.ExitSequence);
            yield return copy.WaitForFadeout();
        }

        CoreLogger.LogInfo(Log, "allowing scene additive load operation to complete");
        operation.AllowSceneActivation = true;
        yield return operation;
        CoreLogger.LogInfo(Log, $"done additive load of scene {sceneName}");
        if (removals is not null)
            foreach (var removal in removals) EngineObject.Destroy(removal);

        if (copy is not null)
        {
            // The engine tells kept objects of an additive load too; the notice is handed on only when it has not arrived.
            if (copy.CurrentStage is SceneTransition.Stage.Out or SceneTransition.Stage.Limbo)
                copy.LevelLoaded(World.Current.Scenes.Find(sceneName)?.BuildIndex ?? -1);
            CoreLogger.LogInfo(Log, $"additive load of scene {sceneName} will now handle transition {copy.SceneObject.Name}");
            yield return copy.WaitForFadein();
        }

        // Released first, so code called by InvokeDone no longer finds this task in the slot.
        Release();
        CoreLogger.LogInfo(Log, $"additive load of scene {sceneName} will now invoke done");
        InvokeDone(TaskEnding.Done);
        CoreLogger.LogInfo(Log, $"additive load of scene {sceneName} has invoked done");
    }

    /// <summary>
    /// Clears the slot just when this task still holds it. With B queued behind A, A finds B here
    /// on ending and must leave it, or a later C would not see B and would load alongside it.
    /// </summary>
    private void Release()
    {
        var holder = sceneManager.PendingLoadTask;
        if (ReferenceEquals(holder, this))
        {
            CoreLogger.LogDebug(Log, $"resetting pending load from {Name} to null");
            sceneManager.PendingLoadTask = null;
        }
        else if (holder is null) CoreLogger.LogError(Log, $"{Name}: pending load is null!");
        else CoreLogger.LogError(Log, $"{Name}: no need to reset pending since it is already somebody else: {holder.Name}");
    }
}
