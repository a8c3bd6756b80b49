namespace Gymnast.Core;

/// <summary>Raised by a failed <see cref="Debugger.Assert"/>.</summary>
public sealed class AssertionException : Exception
{
    public AssertionException(string message) : base(message) { }
}
