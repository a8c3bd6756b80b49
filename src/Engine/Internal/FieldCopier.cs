using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gymnast.Engine;

/// <summary>
/// Copies the field values of one component onto its clone. References to objects and components of the cloned
/// tree are pointed at their clones; arrays, lists, dictionaries and <see cref="SerializableAttribute"/> classes are
/// copied; other objects (assets, services, records) are shared. Delegates (event subscribers) and
/// <see cref="NonSerializedAttribute"/> fields are not copied: the clone keeps what its constructor gave it.
/// </summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly FieldInfo EnabledField =
        typeof(Behaviour).GetField("enabled", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("Behaviour has no enabled field");

    /// <summary>Copies <paramref name="from"/>'s own fields onto <paramref name="to"/> (same type).</summary>
    internal static void CopyComponent(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                // The engine's own bookkeeping is rebuilt by the clone; of it only the enabled flag is state.
                if (t == typeof(Behaviour)) { list.Add(EnabledField); continue; }
                if (t == typeof(Transform)) continue;
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (IsCopied(f)) list.Add(f);
            }
            return fieldCache[type] = list.ToArray();
        }
    }

    private static bool IsCopied(FieldInfo f) =>
        !f.IsDefined(typeof(NonSerializedAttribute), false) && !typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.FieldType.IsPointer;

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
            case ValueType:
            case Delegate:
            case Type:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var clone) ? clone : eo;
        }
        if (map.TryGetValue(value, out var done)) return done;

        var type = value.GetType();
        if (value is Array array) return CopyArray(array, map);
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>)) return CopyList((IList)value, type, map);
            if (def == typeof(Dictionary<,>)) return CopyDictionary((IDictionary)value, type, map);
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !IsFrameworkType(type)) return CopyObject(value, type, map);
        return value;
    }

    private static bool IsFrameworkType(Type type) =>
        type.Assembly == typeof(object).Assembly || (type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var element = array.GetType().GetElementType()!;
        if (array.Rank != 1 || element.IsPrimitive || element.IsEnum || element == typeof(string))
        {
            var shallow = (Array)array.Clone();
            map[array] = shallow;
            return shallow;
        }
        var copy = Array.CreateInstance(element, array.Length);
        map[array] = copy;
        for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Type type, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        map[list] = copy;
        foreach (var item in list) copy.Add(CopyValue(item, map));
        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary dict, Type type, Dictionary<object, object> map)
    {
        var comparer = type.GetProperty("Comparer")!.GetValue(dict);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        map[dict] = copy;
        foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
        return copy;
    }

    private static object CopyObject(object value, Type type, Dictionary<object, object> map)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        map[value] = copy;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(copy, IsCopied(f) ? CopyValue(f.GetValue(value), map) : null);
        return copy;
    }
}
