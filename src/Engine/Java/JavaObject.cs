namespace Gymnast.Engine.Java;

/// <summary>A reference to an object on the Java side, with calls by method name.</summary>
public class JavaObject
{
    public JavaObject(string className) => ClassName = className;

    /// <summary>The object's Java class name.</summary>
    public string ClassName { get; }

    /// <summary>Calls a method and converts its answer; the type's default when it answers nothing of that type.</summary>
    public T? Call<T>(string method, params object?[] args)
    {
        var answer = Call(method, args);
        return answer is T t ? t : ConvertOrDefault<T>(answer);
    }

    /// <summary>Calls a method and answers what it gave.</summary>
    public object? Call(string method, params object?[] args)
    {
        var runtime = JavaBridge.Runtime ?? throw new JavaException("no Java runtime");
        return runtime.Call(this, method, args);
    }

    /// <summary>Numbers cross in several widths; a call answering an int where a long is asked for still counts.</summary>
    internal static T? ConvertOrDefault<T>(object? value)
    {
        if (value is null) return default;
        try
        {
            var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (value is IConvertible && (target.IsPrimitive || target == typeof(string)))
                return (T)Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { }
        return default;
    }

    public override string ToString() => ClassName;
}
