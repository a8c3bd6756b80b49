/*
 * Hosts routines and gives access to one registered host through a static instance. The first live
 * component registers itself on creation, and Instance makes one when none is alive. Waiting on a
 * task is polling: a WaitFor routine rechecks its condition between frames, reading either the
 * task's State or a flag set by its Done handler.
 */
using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The component that hosts routines: starts them, chains two running routines, and waits on tasks.</summary>
public class CoroutineFactory : FrameDispatcher, ICoroutineFactory
{
    private static CoroutineFactory? s_instance;

    /// <summary>The registered host; made on a new object kept across loads when none is registered.</summary>
    public static CoroutineFactory Instance
    {
        get
        {
            if (EngineObject.IsAlive(s_instance)) return s_instance;
            var obj = new SceneObject("CoroutineFactory");
            obj.KeepAcrossLoads();
            s_instance = obj.AddComponent<CoroutineFactory>();
            return s_instance;
        }
    }

    /// <summary>Takes the dispatcher's creation step, so no dispatcher loop runs here.</summary>
    protected override void OnCreate()
    {
        if (!EngineObject.IsAlive(s_instance)) s_instance = this;
    }

    public virtual Routine StartCoroutine(Func<IEnumerator> routineFactory)
    {
        Debugger.Assert(routineFactory is not null, "serialAction parameter cannot be null!");
        return StartRoutine(routineFactory!());
    }

    public virtual Routine StartCoroutine(IEnumerableAction action) => StartRoutine(action.Run());

    public virtual Routine Concat(Routine first, Routine second) => StartRoutine(ConcatRoutine(first, second));

    public virtual Routine StartWait(ITask task) => StartWait(task, -1);

    public virtual Routine StartWait(ITask task, float timeout)
    {
        bool done = false;
        // The flag is shared by both lambdas and the ending is dropped, so the routine finishes
        // alike on Done, Timeout or Cancelled.
        var handle = StartRoutine(WaitFor(() => done));
        task.Start(_ => done = true, timeout);
        return handle;
    }

    /// <summary>
    /// Polls State without starting the task; one that is never started keeps this routine waiting.
    /// </summary>
    public virtual Routine Wait(ITask task) => StartRoutine(WaitFor(() => task.State == TaskState.Done));

    public virtual Routine Wait(ITask task, float timeout) => StartRoutine(WaitFor(() => task.State == TaskState.Done, timeout));

    /// <summary>
    /// Both routines are already running, so they overlap: 2 s and 5 s begun together end after
    /// about 5 s, not 7.
    /// </summary>
    private static IEnumerator ConcatRoutine(Routine first, Routine second)
    {
        yield return first;
        yield return second;
    }

    private static IEnumerator WaitFor(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>
    /// Measured in real time. A timeout of 0 or less ends the wait at the first check, whereas
    /// StartWait passes -1 to mean no limit.
    /// </summary>
    private static IEnumerator WaitFor(Func<bool> condition, float timeout)
    {
        float deadline = Time.RealtimeSinceStartup + timeout;
        while (!condition() && Time.RealtimeSinceStartup < deadline) yield return null;
    }

    /// <summary>Forgets the registered host (tests).</summary>
    public static void ResetInstance() => s_instance = null;
}
