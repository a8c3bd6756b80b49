using System.Collections;

namespace Gymnast.Engine;

/// <summary>Runs routines hosted by behaviours: resumes each one when what it waits for has come. Main thread only.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new();
    private readonly List<Routine> endOfFrame = new();
    private bool stepping;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Number of routines alive.</summary>
    public int Count => running.Count;

    internal Routine Start(Behaviour host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, body);
        if (!EngineObject.IsAlive(host) || !host.SceneObject.ActiveInHierarchy)
        {
            EngineConsole.Warning($"Routine couldn't be started because the object '{host.Name}' is inactive");
            routine.IsFinished = true;
            return routine;
        }
        host.routines.Add(routine);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine.IsFinished) return;
        Finish(routine);
    }

    internal void StopAll(Behaviour host)
    {
        foreach (var r in host.routines.ToArray()) Finish(r);
        host.routines.Clear();
    }

    private void Finish(Routine r)
    {
        r.IsFinished = true;
        r.Stack.Clear();
        r.Host.routines.Remove(r);
    }

    /// <summary>Resumes routines whose wait is over (the per-frame routine phase).</summary>
    internal void Step()
    {
        stepping = true;
        // Routines started during this phase run their first step in Start and are looked at from the next frame.
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsFinished || r.Wait == Routine.WaitKind.EndOfFrame || r.Wait == Routine.WaitKind.FixedUpdate) continue;
            if (Ready(r)) Advance(r);
        }
        stepping = false;
        running.RemoveAll(r => r.IsFinished);
    }

    /// <summary>Resumes routines waiting for the fixed step.</summary>
    internal void StepFixed()
    {
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsFinished && r.Wait == Routine.WaitKind.FixedUpdate) Advance(r);
        }
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        endOfFrame.Clear();
        foreach (var r in running)
            if (!r.IsFinished && r.Wait == Routine.WaitKind.EndOfFrame) endOfFrame.Add(r);
        foreach (var r in endOfFrame) if (!r.IsFinished) Advance(r);
        running.RemoveAll(r => r.IsFinished);
    }

    private bool Ready(Routine r)
    {
        var t = world.Time;
        switch (r.Wait)
        {
            case Routine.WaitKind.None: return true;
            case Routine.WaitKind.NextFrame: return t.FrameCount > r.WaitFrame;
            case Routine.WaitKind.ScaledTime: return t.FrameCount > r.WaitFrame && t.TimeAsDouble >= r.WaitUntilTime;
            case Routine.WaitKind.RealTime: return t.FrameCount > r.WaitFrame && t.RealtimeSinceStartup >= r.WaitUntilTime;
            case Routine.WaitKind.Instruction: return !((IYieldInstruction)r.WaitObject!).KeepWaiting;
            case Routine.WaitKind.Routine: return ((Routine)r.WaitObject!).IsFinished;
            case Routine.WaitKind.Operation: return ((AsyncOperation)r.WaitObject!).IsDone;
            default: return false;
        }
    }

    /// <summary>Steps the routine until it yields something that is not yet ready, or ends.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsFinished)
        {
            if (!EngineObject.IsAlive(r.Host) || !r.Host.SceneObject.ActiveInHierarchy) { Finish(r); return; }
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                r.Error = e;
                EngineConsole.Exception(e);
                Finish(r);
                return;
            }
            if (r.IsFinished) return; // stopped from inside its own step
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue; // the parent goes on in the same frame
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it may go on at once (a nested routine was pushed).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        var t = world.Time;
        r.WaitObject = null;
        r.WaitFrame = t.FrameCount;
        switch (yielded)
        {
            case null:
                r.Wait = Routine.WaitKind.NextFrame; return true;
            case WaitForSeconds w:
                r.Wait = Routine.WaitKind.ScaledTime; r.WaitUntilTime = t.TimeAsDouble + w.Seconds; return true;
            case WaitForSecondsRealtime w:
                r.Wait = Routine.WaitKind.RealTime; r.WaitUntilTime = t.RealtimeSinceStartup + w.Seconds; return true;
            case WaitForEndOfFrame:
                r.Wait = Routine.WaitKind.EndOfFrame; return true;
            case WaitForFixedUpdate:
                r.Wait = Routine.WaitKind.FixedUpdate; return true;
            case IYieldInstruction y:
                if (!y.KeepWaiting) { r.Wait = Routine.WaitKind.NextFrame; return true; }
                r.Wait = Routine.WaitKind.Instruction; r.WaitObject = y; return true;
            case Routine other:
                if (other.IsFinished) { r.Wait = Routine.WaitKind.NextFrame; return true; }
                r.Wait = Routine.WaitKind.Routine; r.WaitObject = other; return true;
            case AsyncOperation op:
                r.Wait = Routine.WaitKind.Operation; r.WaitObject = op;
                if (op.IsDone) r.Wait = Routine.WaitKind.NextFrame;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                r.Wait = Routine.WaitKind.None;
                return false;
            default:
                r.Wait = Routine.WaitKind.NextFrame; return true;
        }
    }

    internal bool IsStepping => stepping;
}
