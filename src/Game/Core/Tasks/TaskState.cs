namespace Gymnast.Core;

/// <summary>Where a task is in its life.</summary>
public enum TaskState { Ready = 0, Started = 1, Paused = 2, Done = 3 }
