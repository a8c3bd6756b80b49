/*
 * Stands in for the Java bridge in tests: a test fills Classes and may replace Factory, then runs
 * the code it checks against this object. A static call on a found class is forwarded to the
 * FakeJavaObject registered under that name, so static and instance calls share the same kind of
 * Methods table and Calls log. Afterwards the test reads Made, Lookups, Calls and Disposed to see
 * what was done.
 */
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

/// <summary>A scripted Java side: named classes resolve, objects answer the methods and fields they are given.</summary>
internal sealed class FakeJava : IJavaInterop
{
    public readonly Dictionary<string, FakeJavaObject> Classes = new();
    public readonly List<FakeJavaObject> Made = new();
    public Func<string, FakeJavaObject> Factory = name => new FakeJavaObject(name);
    public int Lookups;

    public IJavaObject? CurrentActivity { get; set; }

    public IJavaClass FindClass(string className)
    {
        // Counted before the table is consulted, so a lookup that ends in a MissingJavaClass
        // counts as well.
        Lookups++;
        return Classes.TryGetValue(className, out var statics) ? new FakeClass(statics) : new MissingJavaClass(className);
    }

    public IJavaObject NewObject(string className, params object?[] args)
    {
        var made = Factory(className);
        Made.Add(made);
        return made;
    }

    private sealed class FakeClass : IJavaClass
    {
        private readonly FakeJavaObject _statics;

        public FakeClass(FakeJavaObject statics) => _statics = statics;

        public nint RawClass => 1;

        public T CallStatic<T>(string method, params object?[] args) => _statics.Call<T>(method, args);
    }
}

/// <summary>A Java object that records its calls and answers from its tables; an unknown method fails as Java would.</summary>
internal sealed class FakeJavaObject : IJavaObject
{
    public readonly string ClassName;
    public readonly Dictionary<string, Func<object?[], object?>> Methods = new();
    public readonly Dictionary<string, object?> Fields = new();
    public readonly List<string> Calls = new();
    public bool Disposed;

    public FakeJavaObject(string className) => ClassName = className;

    public FakeJavaObject Answer(string method, object? value)
    {
        Methods[method] = _ => value;
        return this;
    }

    public void Call(string method, params object?[] args) => Invoke(method, args);

    /// <summary>
    /// The cast unboxes, so an answer must be stored as exactly T: an int read back as long throws
    /// InvalidCastException.
    /// </summary>
    public T Call<T>(string method, params object?[] args) => (T)Invoke(method, args)!;

    /// <summary>
    /// Field reads leave no trace in Calls, and a field that was not filled in throws
    /// KeyNotFoundException.
    /// </summary>
    public T Get<T>(string field) => (T)Fields[field]!;

    public void Dispose() => Disposed = true;

    public override string ToString() => ClassName;

    private object? Invoke(string method, object?[] args)
    {
        // Logged before the method is looked up, so a failing call is recorded too. Arguments 1
        // and "a" to "put" give "put(1,a)".
        Calls.Add(args.Length == 0 ? method : $"{method}({string.Join(",", args)})");
        if (!Methods.TryGetValue(method, out var answer)) throw new InvalidOperationException($"NoSuchMethodError: {method}");
        return answer(args);
    }
}
