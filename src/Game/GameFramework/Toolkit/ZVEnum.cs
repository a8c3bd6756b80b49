using System.Reflection;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The strings of <see cref="EnumDesc"/> attributes, cached per enumeration type for the run.</summary>
public static class ZVEnum
{
    private static readonly Dictionary<Type, Dictionary<string, string[]>> s_cache = new();

    /// <summary>The index-th string of the member's description; empty (with an error line) for a member without one, empty past its strings.</summary>
    public static string Get(Enum value, int index)
    {
        var type = value.GetType();
        if (!s_cache.TryGetValue(type, out var members)) s_cache[type] = members = Describe(type);
        var name = value.ToString();
        if (!members.TryGetValue(name, out var strings))
        {
            EngineConsole.Error(string.Format("Can not found such desc for field `{0}` in type `{1}`", name, type.Name));
            return "";
        }
        return index >= 0 && index < strings.Length ? strings[index] : "";
    }

    /// <summary>How many enumeration types have been described so far.</summary>
    internal static int CachedTypes => s_cache.Count;

    /// <summary>Forgets the descriptions (tests).</summary>
    internal static void ResetStatics() => s_cache.Clear();

    private static Dictionary<string, string[]> Describe(Type type)
    {
        var members = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetCustomAttribute<EnumDesc>() is { } desc) members[field.Name] = desc.DescList;
        return members;
    }
}
