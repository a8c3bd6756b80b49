namespace Gymnast.Core.Injection;

/// <summary>An object could not be made or filled: a key without a binding, a cycle, a value of the wrong type.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message, Exception? inner = null) : base(message, inner) { }
}
