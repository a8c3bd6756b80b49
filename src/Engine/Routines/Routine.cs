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
    internal bool Stepping;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    /// <summary>The behaviour that hosts the routine.</summary>
    public Behaviour Host { get; }

    /// <summary>True once the routine ran to its end, was stopped, failed, or its host went away.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>The exception that ended the routine, if any.</summary>
    public Exception? Error { get; internal set; }

    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, FixedUpdate, Instruction, Routine, Operation }
}
