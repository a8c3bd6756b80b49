namespace Gymnast.Core;

/// <summary>How a task ended, as its <c>Done</c> event reports it.</summary>
public enum TaskEnding { Cancelled = 0, Timeout = 1, Done = 2, Exception = 3 }
