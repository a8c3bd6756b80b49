using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The effect that covers a scene switch, run as a scene exit: the out phase covers the scene being left, the
/// effect holds while the new scene loads, and the in phase reveals the new scene; then the object destroys itself.
/// Phases run on the engine's game time, so they stand still while the time scale is 0. Subclasses draw.
/// </summary>
public class SceneTransition : SceneExit
{
    /// <summary>Where a transition is in its life.</summary>
    public enum Stage { Inactive = 0, Out = 1, Limbo = 2, In = 3, Done = 4 }

    /// <summary>Length of the out phase, in seconds of game time.</summary>
    public float transitionOutMinimalDuration;

    /// <summary>Length of the in phase, in seconds of game time.</summary>
    public float transitionInMinimalDuration = 3f;

    protected Stage _stage = Stage.Inactive;
    protected float _transitionStartTime;
    protected float _now;
    protected bool _outDone;
    protected bool _inDone;

    /// <summary>How much of the screen the effect covers: 0 to 1 in the out phase, 1 to 0 in the in phase.</summary>
    protected float _progress;

    private Routine? _outRoutine;

    public event Action<SceneTransition> StartTransitionIn = static _ => { };
    public event Action<SceneTransition> EndTransitionIn = static _ => { };
    public event Action<SceneTransition> StartTransitionOut = static _ => { };
    public event Action<SceneTransition> EndTransitionOut = static _ => { };

    public Stage CurrentStage => _stage;
    public float Progress => _progress;
    public bool OutDone => _outDone;
    public bool InDone => _inDone;

    /// <summary>Waits until the out phase has ended.</summary>
    public Func<IEnumerator> WaitForFadeout => () => WaitFor(() => _outDone);

    /// <summary>Waits until the in phase has ended.</summary>
    public Func<IEnumerator> WaitForFadein => () => WaitFor(() => _inDone);

    private static int Log => LoggerModules.SceneManager;

    public void HandleOut(float elapsed) => _progress = Fraction(elapsed, transitionOutMinimalDuration);

    public void HandleIn(float elapsed) => _progress = 1f - Fraction(elapsed, transitionInMinimalDuration);

    protected override void OnActivate()
    {
        Debugger.Assert(_stage == Stage.Inactive, "Activated twice!");
        _now = Time.Now;
        CoreLogger.LogDebug(Log, $"{SceneObject.Name} activated!");
        // Only a root object can be kept, and the cover must outlive the scene it covers even when the load does
        // not wait for the out phase: it leaves the controller's hierarchy now rather than at the end of the phase.
        Detach();
        _stage = Stage.Out;
        _outRoutine = StartRoutine(TransitionOut());
    }

    protected virtual void OnStartTransitionIn() { }
    protected virtual void OnEndTransitionIn() { }
    protected virtual void OnStartTransitionOut() { }
    protected virtual void OnEndTransitionOut() { }

    /// <summary>The engine's notice of a loaded scene starts the in phase, cutting a running out phase short.</summary>
    protected override void OnSceneLoaded(int buildIndex) => LevelLoaded(buildIndex);

    /// <summary>The scene-loaded notice, for loaders that hand it on themselves; ignored once the in phase has begun.</summary>
    public void LevelLoaded(int buildIndex)
    {
        CoreLogger.LogInfo(Log, "Received Level Loaded event - stopping fade out if still running");
        // Only the first notice after the cover went up starts the in phase; later ones must not play it again.
        if (_stage is Stage.Inactive or Stage.In or Stage.Done) return;
        _stage = Stage.In;
        if (!_outDone)
        {
            StopRoutine(_outRoutine);
            _outDone = true;
        }
        StartRoutine(TransitionIn());
    }

    private IEnumerator TransitionOut()
    {
        CoreLogger.LogInfo(Log, "starting transition out...");
        StartTransitionOut(this);
        OnStartTransitionOut();
        _transitionStartTime = Time.Now;
        float elapsed = 0f;
        while (elapsed < transitionOutMinimalDuration && _stage == Stage.Out)
        {
            HandleOut(elapsed);
            yield return null;
            _now = Time.Now;
            elapsed = _now - _transitionStartTime;
        }
        if (_stage == Stage.Out)
        {
            CoreLogger.LogInfo(Log, "breaking from transition out - timeout...");
            if (transitionOutMinimalDuration > 0) HandleOut(elapsed);
        }
        else CoreLogger.LogInfo(Log, "breaking from transition out - stage changed...");
        _stage = Stage.Limbo;
        CoreLogger.LogInfo(Log, "ending transition out...");
        EndTransitionOut(this);
        OnEndTransitionOut();
        CoreLogger.LogInfo(Log, "transition out ended");
        Detach();
        _outDone = true;
        yield return null;
        _done = true;
    }

    private IEnumerator TransitionIn()
    {
        CoreLogger.LogInfo(Log, "staring transition in...");
        StartTransitionIn(this);
        OnStartTransitionIn();
        CoreLogger.LogInfo(Log, "transition in started");
        _transitionStartTime = Time.Now;
        float elapsed = 0f;
        while (elapsed < transitionInMinimalDuration)
        {
            HandleIn(elapsed);
            yield return null;
            _now = Time.Now;
            elapsed = _now - _transitionStartTime;
        }
        _progress = 0f;
        _stage = Stage.Done;
        CoreLogger.LogInfo(Log, "ending transition in...");
        EndTransitionIn(this);
        OnEndTransitionIn();
        CoreLogger.LogInfo(Log, "transition in ended");
        _inDone = true;
        yield return null;
        Destroy(SceneObject);
    }

    private void Detach()
    {
        if (Transform.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
        SceneObject.KeepAcrossLoads();
    }

    private static float Fraction(float elapsed, float duration)
        => duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    private static IEnumerator WaitFor(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }
}
