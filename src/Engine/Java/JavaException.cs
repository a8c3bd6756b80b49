namespace Gymnast.Engine.Java;

/// <summary>A Java call that could not be made or that threw on the Java side.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message) : base(message) { }
}
