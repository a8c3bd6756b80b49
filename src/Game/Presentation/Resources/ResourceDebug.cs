using Gymnast.Debugging;
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>The resource log: the diagnostic lines of the resource management, written only while the debug switch for them is on.</summary>
public static class ResourceDebug
{
    /// <summary>Formats and writes the line when the resource-log switch is on; otherwise does nothing.</summary>
    public static void Log(string format, params object?[] args)
    {
        if (!ZuvoDebugSettingsData.Instance.IsResourceLogEnabled) return;
        ZuvoNative.Log(string.Format(format, args));
    }

    /// <summary>The value, or "" with the line logged when it is not set.</summary>
    internal static string SetOrLogged(string value, string line)
    {
        if (!string.IsNullOrEmpty(value)) return value;
        Log(line);
        return "";
    }

    /// <summary>The class name used in log lines, without the arity mark of a generic type.</summary>
    internal static string NameOf(object obj)
    {
        var name = obj.GetType().Name;
        int mark = name.IndexOf('`');
        return mark < 0 ? name : name[..mark];
    }
}
