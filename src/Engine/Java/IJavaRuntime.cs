namespace Gymnast.Engine.Java;

/// <summary>
/// The Java side of a phone build: classes by name, objects, static and instance calls. A desktop has none; tests
/// install an in-process one. Values cross as strings, booleans, numbers, <see cref="JavaObject"/> and null.
/// </summary>
public interface IJavaRuntime
{
    /// <summary>True when the class can be found.</summary>
    bool HasClass(string className);

    /// <summary>A new object of the class, or null when the class or its constructor is missing.</summary>
    JavaObject? NewObject(string className, object?[] args);

    /// <summary>Calls a static method; throws <see cref="JavaException"/> when it is missing or fails.</summary>
    object? CallStatic(string className, string method, object?[] args);

    /// <summary>Reads a static field; null when it is missing.</summary>
    object? GetStatic(string className, string field);

    /// <summary>Calls a method on an object; throws <see cref="JavaException"/> when it is missing or fails.</summary>
    object? Call(JavaObject target, string method, object?[] args);

    /// <summary>Wraps an engine-side object as an implementation of a Java interface.</summary>
    JavaObject? CreateProxy(JavaProxy proxy);
}
