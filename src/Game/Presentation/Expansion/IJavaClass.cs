namespace Gymnast.Presentation;

/// <summary>A Java class whose static methods are called by name.</summary>
public interface IJavaClass
{
    /// <summary>The raw class handle; zero when the class does not exist on this platform.</summary>
    nint RawClass { get; }

    /// <summary>Calls a static method and converts its result (a Java object comes back as an <see cref="IJavaObject"/>).</summary>
    T CallStatic<T>(string method, params object?[] args);
}
