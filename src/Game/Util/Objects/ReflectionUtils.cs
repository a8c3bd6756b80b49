using System.Reflection;

namespace Gymnast.Util.Objects;

/// <summary>Type lookup by simple name over the loaded code modules, in the order the process lists them.</summary>
public static class ReflectionUtils
{
    /// <summary>A new instance of the first type named <paramref name="typeName"/> that has a public parameterless constructor, module by module; null when none.</summary>
    public static object? Create(string typeName)
    {
        foreach (var type in FirstPerModule(t => t.Name == typeName))
        {
            if (type.IsAbstract || type.ContainsGenericParameters) continue;
            if (type.GetConstructor(Type.EmptyTypes) is { } ctor) return ctor.Invoke(null);
        }
        return null;
    }

    /// <summary>For each module, its first type with the simple name.</summary>
    public static ICollection<Type> FindTypes(string name) => FirstPerModule(t => t.Name == name);

    /// <summary>For each module, its first type with the simple name that derives from <paramref name="baseType"/> (not the base itself).</summary>
    public static ICollection<Type> FindTypes(string name, Type baseType)
        => FirstPerModule(t => t.Name == name && t.IsSubclassOf(baseType));

    private static List<Type> FirstPerModule(Func<Type, bool> match)
    {
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (!match(type)) continue;
                found.Add(type);
                break;
            }
        }
        return found;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
