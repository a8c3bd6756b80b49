namespace Gymnast.Engine;

/// <summary>A line of a scripted-input text that cannot be read.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(int line, string message) : base($"line {line}: {message}") => Line = line;

    /// <summary>The line's number, from 1.</summary>
    public int Line { get; }
}
