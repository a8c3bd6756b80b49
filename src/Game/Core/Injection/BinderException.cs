namespace Gymnast.Core.Injection;

/// <summary>A binding could not be made: unknown type names, unknown options, malformed binding text.</summary>
public sealed class BinderException : Exception
{
    public BinderException(string message, Exception? inner = null) : base(message, inner) { }
}
