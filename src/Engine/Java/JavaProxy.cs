namespace Gymnast.Engine.Java;

/// <summary>An engine-side implementation of a Java interface: the Java side calls its methods by name.</summary>
public abstract class JavaProxy
{
    protected JavaProxy(string javaInterface) => JavaInterface = javaInterface;

    /// <summary>The Java interface it implements.</summary>
    public string JavaInterface { get; }

    /// <summary>Runs a call from the Java side; answers what the method answers.</summary>
    public abstract object? Invoke(string method, object?[] args);
}
