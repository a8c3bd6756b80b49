using System.Collections;

namespace Gymnast.Engine;

/// <summary>Runs routines hosted by behaviours: resumes each one when what it waits for has come. Main thread only.</summary>
public sealed class RoutineScheduler
{
    // A wait's length is a float and the clocks are sums of doubles; without this slack a wait of
    // exactly N frames would often land one frame late.
    private const double TimeSlack = 1e-5;

    private readonly World world;
    private readonly List<Routine> running = new();
    private readonly List<Routine> phaseBatch = new();
    private readonly Stack<Routine> pool = new();
    private int recycledMade;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Number of routines alive.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in running) if (!r.IsFinished) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, body);
        _ = Launch(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine on a routine object of the scheduler's pool, so a routine started again and again (a
    /// character's next clip) allocates nothing once the pool holds one. The handle names this one run: stopping it
    /// after the run has ended does nothing, even when the object already carries another routine.
    /// </summary>
    public RoutineHandle StartRecycled(Behaviour host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(body);
        Routine routine;
        if (pool.Count > 0)
        {
            routine = pool.Pop();
            routine.Rearm(host, body);
        }
        else
        {
            routine = new Routine(host, body) { Recycled = true };
            // The pool has room for every recycled routine there is, so many ending in one frame do not grow it then.
            pool.EnsureCapacity(++recycledMade);
        }
        var handle = new RoutineHandle(routine);
        // One that could not start never joined the running list: it goes back to the pool at once.
        if (!Launch(routine)) Release(routine);
        return handle;
    }

    /// <summary>
    /// Makes sure at least <paramref name="count"/> routine objects wait in the pool now, so that many recycled
    /// routines can start in one frame without allocating: a cast that changes clip all at once, made under a
    /// loading screen. The pool only grows to the largest count asked for; the running list makes room for them too.
    /// </summary>
    public void KeepSpare(int count)
    {
        running.EnsureCapacity(running.Count + count);
        while (pool.Count < count)
        {
            pool.EnsureCapacity(++recycledMade);
            pool.Push(new Routine());
        }
    }

    /// <summary>Stops the run the handle names, if it is still going.</summary>
    public void Stop(RoutineHandle handle)
    {
        if (handle.IsCurrent) Stop(handle.Routine!);
    }

    /// <summary>Runs the routine's first step; false when its host cannot run routines, and it ends unstarted.</summary>
    private bool Launch(Routine routine)
    {
        var host = routine.Host;
        if (!EngineObject.IsAlive(host) || !host.SceneObject.ActiveInHierarchy)
        {
            EngineConsole.Warning($"Routine couldn't be started because the object '{host.Name}' is inactive or destroyed");
            routine.IsFinished = true;
            return false;
        }
        host.routines.Add(routine);
        running.Add(routine);
        routine.WaitFrame = world.Time.FrameCount;
        Advance(routine);
        return true;
    }

    private void Release(Routine routine)
    {
        routine.Stack.Clear();
        routine.WaitObject = null;
        pool.Push(routine);
    }

    /// <summary>Drops ended routines from the running list; recycled ones go back to the pool.</summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsFinished) running[kept++] = r;
            else if (r.Recycled) Release(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsFinished) Finish(routine);
    }

    internal void StopAll(Behaviour host)
    {
        var list = host.routines;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue; // a finally block stopped more than itself
            Finish(list[i]);
        }
        list.Clear();
    }

    private void Finish(Routine r)
    {
        r.IsFinished = true;
        r.WaitObject = null;
        r.Host.routines.Remove(r);
        if (!r.Stepping) DisposeStack(r);
    }

    private static void DisposeStack(Routine r)
    {
        // Disposing runs the iterators' finally blocks, so a stopped routine still releases what it holds.
        while (r.Stack.Count > 0)
        {
            if (r.Stack.Pop() is IDisposable d)
            {
                try { d.Dispose(); }
                catch (Exception e) { EngineConsole.Exception(e); }
            }
        }
    }

    /// <summary>Resumes routines whose wait is over (the routine phase, after the updates).</summary>
    internal void Step()
    {
        int frame = world.Time.FrameCount;
        // Routines started or suspended during this frame are looked at from the next frame on.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsFinished || r.WaitFrame >= frame) continue;
            if (Ready(r)) Advance(r);
        }
        Sweep();
    }

    /// <summary>Resumes routines waiting for the fixed step (after each fixed step's updates).</summary>
    internal void StepFixed() => ResumeWaiting(Routine.WaitKind.FixedUpdate);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        ResumeWaiting(Routine.WaitKind.EndOfFrame);
        Sweep();
    }

    private void ResumeWaiting(Routine.WaitKind kind)
    {
        // Taken first, so a routine that yields the same wait again waits for the next one.
        phaseBatch.Clear();
        foreach (var r in running)
            if (!r.IsFinished && r.Wait == kind) phaseBatch.Add(r);
        foreach (var r in phaseBatch)
            if (!r.IsFinished) Advance(r);
        phaseBatch.Clear();
    }

    private bool Ready(Routine r)
    {
        var t = world.Time;
        switch (r.Wait)
        {
            case Routine.WaitKind.None:
            case Routine.WaitKind.NextFrame:
                return true;
            case Routine.WaitKind.ScaledTime:
                return t.TimeAsDouble + TimeSlack >= r.WaitUntilTime;
            case Routine.WaitKind.RealTime:
                return t.UnscaledTimeAsDouble + TimeSlack >= r.WaitUntilTime;
            case Routine.WaitKind.Instruction:
                try { return !((IYieldInstruction)r.WaitObject!).KeepWaiting; }
                catch (Exception e)
                {
                    Fail(r, e);
                    return false;
                }
            case Routine.WaitKind.Routine:
                var other = (Routine)r.WaitObject!;
                return other.IsFinished || other.Generation != r.WaitGeneration;
            case Routine.WaitKind.Operation:
                return ((AsyncOperation)r.WaitObject!).IsDone;
            default:
                return false;
        }
    }

    private void Fail(Routine r, Exception e)
    {
        r.Error = e;
        EngineConsole.Exception(e);
        Finish(r);
    }

    /// <summary>Steps the routine until it yields something to wait for, or ends.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsFinished)
        {
            if (!EngineObject.IsAlive(r.Host) || !r.Host.SceneObject.ActiveInHierarchy) { Finish(r); return; }
            var top = r.Stack.Peek();
            bool more;
            r.Stepping = true;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                r.Stepping = false;
                Fail(r, e);
                return;
            }
            r.Stepping = false;
            if (r.IsFinished) { DisposeStack(r); return; } // stopped from inside its own step
            if (!more)
            {
                r.Stack.Pop();
                (top as IDisposable)?.Dispose();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue; // the outer routine goes on in the same step
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it goes on at once (a nested routine was pushed).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        var t = world.Time;
        r.WaitObject = null;
        r.WaitFrame = t.FrameCount;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.Wait = Routine.WaitKind.ScaledTime;
                r.WaitUntilTime = t.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = Routine.WaitKind.RealTime;
                r.WaitUntilTime = t.UnscaledTimeAsDouble + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.Wait = Routine.WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                r.Wait = Routine.WaitKind.FixedUpdate;
                return true;
            case IYieldInstruction y:
                r.Wait = Routine.WaitKind.Instruction;
                r.WaitObject = y;
                return true;
            case Routine other:
                r.Wait = Routine.WaitKind.Routine;
                r.WaitObject = other;
                r.WaitGeneration = other.Generation;
                return true;
            case RoutineHandle handle:
                if (handle.IsFinished) return WaitNextFrame(r);
                r.Wait = Routine.WaitKind.Routine;
                r.WaitObject = handle.Routine;
                r.WaitGeneration = handle.Generation;
                return true;
            case AsyncOperation op:
                r.Wait = Routine.WaitKind.Operation;
                r.WaitObject = op;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                r.Wait = Routine.WaitKind.None;
                return false;
            default:
                // null and anything unknown wait one frame.
                return WaitNextFrame(r);
        }
    }

    private static bool WaitNextFrame(Routine r)
    {
        r.Wait = Routine.WaitKind.NextFrame;
        return true;
    }
}
