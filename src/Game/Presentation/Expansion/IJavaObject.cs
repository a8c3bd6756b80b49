namespace Gymnast.Presentation;

/// <summary>A Java object whose methods and fields are reached by name; disposing it releases the Java reference.</summary>
public interface IJavaObject : IDisposable
{
    /// <summary>Calls a method that answers nothing.</summary>
    void Call(string method, params object?[] args);

    /// <summary>Calls a method and converts its result (a Java object comes back as an <see cref="IJavaObject"/>).</summary>
    T Call<T>(string method, params object?[] args);

    /// <summary>Reads a field.</summary>
    T Get<T>(string field);
}
