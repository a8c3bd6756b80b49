using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// A component that runs posted actions on the main loop after their minimum frame delay. Main thread only:
/// the incoming queue is not locked (work from other threads goes through the task queue).
/// </summary>
public class FrameDispatcher : Behaviour, IDispatcher
{
    /// <summary>How many newly posted actions are admitted per step; negative means no limit.</summary>
    public int actionsPerIteration = -1;

    private readonly Queue<Entry> _incoming = new();
    private readonly List<Entry> _pending = new();

    /// <summary>Queues the action; it never runs inside this call. A delay below 1 counts as 1.</summary>
    public virtual void Post(Action action, int minFrameDelay)
        => _incoming.Enqueue(new Entry(action, Math.Max(1, minFrameDelay)));

    /// <summary>Runs the action at once; its failure reaches the caller.</summary>
    public virtual void Send(Action action) => action();

    protected sealed override void Awake() => OnCreate();

    /// <summary>The creation step; the dispatcher's own starts the loop.</summary>
    protected virtual void OnCreate() => StartDispatcherLoop();

    /// <summary>Starts the dispatcher loop; derived creation steps call it when they want a running dispatcher.</summary>
    protected void StartDispatcherLoop() => StartRoutine(Loop());

    protected override void OnDestroy()
        => CoreLogger.LogDebug(LoggerModules.Tasks, $"dispatcher {SceneObject.Name} going down");

    private IEnumerator Loop()
    {
        CoreLogger.LogDebug(LoggerModules.Tasks, $"dispatcher {SceneObject.Name} starting up!");
        while (true)
        {
            RunStep();
            yield return null;
        }
    }

    private void RunStep()
    {
        int admitted = 0;
        while (_incoming.Count > 0 && (actionsPerIteration < 0 || admitted < actionsPerIteration))
        {
            _pending.Add(_incoming.Dequeue());
            admitted++;
        }
        foreach (var entry in _pending)
        {
            if (--entry.Delay != 0) continue;
            try { entry.Action(); }
            catch (Exception e)
            {
                CoreLogger.LogError(LoggerModules.Tasks, $"Error in Dispatcher Action: {e.Message}\n Stack Trace:{e.StackTrace}");
            }
        }
        _pending.RemoveAll(static e => e.Delay == 0);
    }

    /// <summary>A posted action with the frames it still waits.</summary>
    public sealed class Entry
    {
        public Entry(Action action, int delay)
        {
            Action = action;
            Delay = delay;
        }

        public Action Action { get; }
        public int Delay { get; set; }
    }
}
