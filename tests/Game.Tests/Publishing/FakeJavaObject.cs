using Gymnast.Engine.Java;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>A Java object of the in-process Java side: its methods are scripted answers, and every call is recorded.</summary>
internal sealed class FakeJavaObject : JavaObject
{
    private readonly FakeNative _native;

    public FakeJavaObject(FakeNative native, string className) : base(className) => _native = native;

    /// <summary>The scripted methods, by name.</summary>
    public Dictionary<string, Func<object?[], object?>> Methods { get; } = new(StringComparer.Ordinal);

    /// <summary>Scripts a method with a fixed answer.</summary>
    public FakeJavaObject Answer(string method, object? answer)
    {
        Methods[method] = _ => answer;
        return this;
    }

    /// <summary>Scripts a method with an answer computed from its arguments.</summary>
    public FakeJavaObject Answer(string method, Func<object?[], object?> answer)
    {
        Methods[method] = answer;
        return this;
    }

    public object? Invoke(string method, object?[] args)
    {
        _native.Calls.Add((ClassName, method, args));
        if (!Methods.TryGetValue(method, out var body)) throw new JavaException(ClassName + " has no method " + method);
        return body(args);
    }
}
