using System.Reflection;

namespace Gymnast.Core.Injection;

/// <summary>The types of every assembly loaded in the process, for lookups by name.</summary>
internal static class LoadedTypes
{
    /// <summary>Assembly by assembly; an assembly that cannot load some of its types gives those it can.</summary>
    public static IEnumerable<Type> All()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(static t => t is not null).ToArray()!; }
            foreach (var t in types) yield return t;
        }
    }
}
