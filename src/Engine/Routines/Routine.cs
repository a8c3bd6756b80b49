using System.Collections;

namespace Gymnast.Engine;

/// <summary>The handle of a started routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitFrame;
    internal object? WaitObject;
    internal int WaitGeneration;
    internal bool Stepping;

    // A recycled routine goes back to its scheduler's pool once it has ended and left the running list; each new run
    // counts up the generation, which is what tells a stale handle from a live one.
    internal bool Recycled;
    internal int Generation;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    // A spare for the pool, finished, with room for a body and a nested routine or two; it gets its host when armed.
    internal Routine()
    {
        Host = null!;
        Recycled = true;
        IsFinished = true;
        Stack.EnsureCapacity(4);
    }

    /// <summary>The behaviour that hosts the routine.</summary>
    public Behaviour Host { get; private set; }

    /// <summary>Makes a pooled routine carry a new run.</summary>
    internal void Rearm(Behaviour host, IEnumerator body)
    {
        Generation++;
        Host = host;
        IsFinished = false;
        Error = null;
        Wait = WaitKind.None;
        WaitObject = null;
        WaitUntilTime = 0;
        Stack.Clear();
        Stack.Push(body);
    }

    /// <summary>True once the routine ran to its end, was stopped, failed, or its host went away.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>The exception that ended the routine, if any.</summary>
    public Exception? Error { get; internal set; }

    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, FixedUpdate, Instruction, Routine, Operation }
}
