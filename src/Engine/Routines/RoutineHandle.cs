namespace Gymnast.Engine;

/// <summary>
/// The handle of a routine started with <see cref="RoutineScheduler.StartRecycled"/>. Its routine object goes back to
/// the scheduler once the routine ends and carries the next one, so a handle names one run of it: once that run has
/// ended the handle reads as finished and stopping it does nothing, whatever the object does next.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal readonly Routine? Routine;
    internal readonly int Generation;

    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Generation = routine.Generation;
    }

    /// <summary>True once its run ended, was stopped, failed, or its host went away; always true for a default handle.</summary>
    public bool IsFinished => !IsCurrent || Routine!.IsFinished;

    /// <summary>The exception that ended the run, while the scheduler still holds it.</summary>
    public Exception? Error => IsCurrent ? Routine!.Error : null;

    /// <summary>True while the routine object still carries this handle's run.</summary>
    internal bool IsCurrent => Routine is not null && Routine.Generation == Generation;

    public bool Equals(RoutineHandle other) => ReferenceEquals(Routine, other.Routine) && Generation == other.Generation;
    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Routine, Generation);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
