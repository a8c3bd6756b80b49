namespace Gymnast.Engine;

/// <summary>Severity of an engine console line.</summary>
public enum LogLevel { Log = 0, Warning = 1, Error = 2, Exception = 3 }
