using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Finds and makes implementors of an interface by reflection; interfaces are matched by short name.</summary>
public static class ReflectiveFactory<TInterface> where TInterface : class
{
    private static List<Type>? s_implementors;

    /// <summary>Every loaded type implementing an interface whose short name is the interface's, built once.</summary>
    public static IReadOnlyList<Type> Implementors => s_implementors ??= FindImplementors();

    public static TInterface? CreateProvider(Type implementor, params object[] args)
    {
        var ctor = implementor.GetConstructor(args.Select(static a => a.GetType()).ToArray());
        if (ctor is null) return null;
        return ctor.Invoke(args) as TInterface;
    }

    public static TInterface? CreateProvider(params object[] args)
    {
        foreach (var t in Implementors)
            if (CreateProvider(t, args) is { } made) return made;
        return null;
    }

    public static TInterface? CreateProvider(string className, params object[] args)
    {
        var t = Implementors.FirstOrDefault(i => i.Name == className);
        return t is null ? null : CreateProvider(t, args);
    }

    /// <summary>A live component of the interface, else a provider made with no arguments.</summary>
    public static TInterface? FindProvider() => SceneObject.FindFirst<TInterface>() ?? CreateProvider();

    private static List<Type> FindImplementors()
    {
        if (!typeof(TInterface).IsInterface) throw new InvalidOperationException("GetImplementros() only works on interfaces!");
        string name = typeof(TInterface).Name;
        return LoadedTypes.All().Where(t => t.GetInterfaces().Any(i => i.Name == name)).ToList();
    }
}
