namespace Gymnast.Engine.Java;

/// <summary>A Java class opened by name, for static calls and fields.</summary>
public sealed class JavaClass
{
    private JavaClass(string name) => Name = name;

    public string Name { get; }

    /// <summary>The class, or null when there is no Java runtime or no such class.</summary>
    public static JavaClass? Find(string name)
        => JavaBridge.Runtime is { } runtime && runtime.HasClass(name) ? new JavaClass(name) : null;

    /// <summary>Calls a static method.</summary>
    public object? CallStatic(string method, params object?[] args)
        => (JavaBridge.Runtime ?? throw new JavaException("no Java runtime")).CallStatic(Name, method, args);

    /// <summary>Calls a static method and converts its answer.</summary>
    public T? CallStatic<T>(string method, params object?[] args)
    {
        var answer = CallStatic(method, args);
        return answer is T t ? t : JavaObject.ConvertOrDefault<T>(answer);
    }

    /// <summary>Reads a static field; null when missing.</summary>
    public T? GetStatic<T>(string field) where T : class => JavaBridge.Runtime?.GetStatic(Name, field) as T;
}
