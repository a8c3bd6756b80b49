namespace Gymnast.Presentation;

/// <summary>A Java class that does not exist here: its handle is zero and every call fails.</summary>
public sealed class MissingJavaClass : IJavaClass
{
    private readonly string _name;

    public MissingJavaClass(string name) => _name = name;

    public nint RawClass => 0;

    public T CallStatic<T>(string method, params object?[] args) => throw NotAvailable(_name + "." + method);

    internal static InvalidOperationException NotAvailable(string what) => new($"Java {what} is not available on this platform");
}
