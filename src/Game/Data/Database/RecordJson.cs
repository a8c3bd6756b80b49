using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gymnast.Data;

/// <summary>
/// The object mapper of stored rows: a record is one JSON object of its public fields and properties by their exact
/// names, enumerations as numbers. Members a record's type does not know (a newer build wrote them) are kept with
/// the record read, at every depth, and written back after its own members, so an older build never drops them.
/// </summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Rows stay readable and compact: only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The engine's vectors, colours, rectangles and boxes as small objects of their members.
        Converters = { new EngineValueJson() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepUnknownMembers } },
    };

    // The unknown members of each record read, held beside the record so the record types need no member for them.
    private static readonly ConditionalWeakTable<object, Dictionary<string, JsonElement>> s_unknown = new();

    /// <summary>
    /// The mapper of configuration rows: as <see cref="Options"/>, except that a list or dictionary member written as
    /// null (a server row with "restrictions":null) reads as an empty one, as a row without the member does. The
    /// models walk these lists without asking.
    /// </summary>
    public static readonly JsonSerializerOptions ConfigOptions = new(Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EmptyCollectionsForNull, KeepUnknownMembers } },
    };

    /// <summary>The record's JSON text, written by its run-time type so that subclasses keep their fields.</summary>
    public static string Serialize(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>The record a JSON text describes; null for the text "null". Malformed text raises <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>As <see cref="Deserialize{T}"/> for configuration rows (<see cref="ConfigOptions"/>).</summary>
    public static T? DeserializeConfig<T>(string json) => JsonSerializer.Deserialize<T>(json, ConfigOptions);

    private static void EmptyCollectionsForNull(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        var nullability = new NullabilityInfoContext();
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set || EmptyOf(property.PropertyType) is not { } empty) continue;
            // A member declared nullable may mean something by null; leave it be.
            if (property.AttributeProvider is MemberInfo member && WriteState(nullability, member) == NullabilityState.Nullable) continue;
            property.Set = (record, value) => set(record, value ?? empty());
        }
    }

    private static NullabilityState WriteState(NullabilityInfoContext context, MemberInfo member) => member switch
    {
        FieldInfo field => context.Create(field).WriteState,
        PropertyInfo property => context.Create(property).WriteState,
        _ => NullabilityState.Unknown,
    };

    /// <summary>A maker of empty collections of the type; null for a type that is no collection (or text).</summary>
    private static Func<object>? EmptyOf(Type type)
    {
        if (type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type)) return null;
        if (type.IsArray) return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null) return null;
        return () => Activator.CreateInstance(type)!;
    }

    /// <summary>The members the record was read with that its type does not know, in the order read; null when there were none.</summary>
    public static IReadOnlyDictionary<string, JsonElement>? UnknownMembers(object record)
        => s_unknown.TryGetValue(record, out var members) && members.Count > 0 ? members : null;

    private static void KeepUnknownMembers(JsonTypeInfo info)
    {
        // A value type would be kept as a boxed copy that nothing writes again.
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType || info.Properties.Any(p => p.IsExtensionData)) return;
        var members = info.CreateJsonPropertyInfo(typeof(Dictionary<string, JsonElement>), "\u0000unknown");
        members.Get = record => s_unknown.TryGetValue(record, out var kept) ? kept : null;
        members.Set = (record, kept) => s_unknown.AddOrUpdate(record, (Dictionary<string, JsonElement>)kept!);
        members.IsExtensionData = true;
        info.Properties.Add(members);
    }
}
