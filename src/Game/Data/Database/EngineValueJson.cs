/*
 * Supplies System.Text.Json with converters for a fixed set of engine types, once Register has
 * added the factory to the options. The serializer asks CanConvert and CreateConverter, and both
 * look the type up in one shared table. Flat types go through Floats, which maps named members to
 * an array and back, while BoundsConverter nests two vectors by calling the Vector3 converter. The
 * converter instances are shared by all options, so they must keep no state between calls.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>
/// JSON forms of the engine's value types: vectors, quaternions, colours, rectangles and boxes are written as small
/// objects of lower-case members ({"x":1,"y":2}, {"r":1,"g":0.5,"b":0,"a":1}, {"center":{..},"size":{..}}). Reading
/// takes the members in any case, so rows written before with the members' own names still read; a missing member
/// keeps its default (a colour's alpha stays opaque) and unknown members are skipped.
/// </summary>
public sealed class EngineValueJson : JsonConverterFactory
{
    /// <summary>
    /// Names, defaults, split and join must agree on order, since a member is known only by its
    /// index. The defaults fill gaps: {"r":1} reads as an opaque red, and an empty quaternion
    /// object as the identity.
    /// </summary>
    private static readonly Dictionary<Type, JsonConverter> converters = new()
    {
        [typeof(Vector2)] = new Floats<Vector2>(["x", "y"], [0, 0], v => [v.X, v.Y], f => new Vector2(f[0], f[1])),
        [typeof(Vector3)] = new Floats<Vector3>(["x", "y", "z"], [0, 0, 0], v => [v.X, v.Y, v.Z], f => new Vector3(f[0], f[1], f[2])),
        [typeof(Vector4)] = new Floats<Vector4>(["x", "y", "z", "w"], [0, 0, 0, 0], v => [v.X, v.Y, v.Z, v.W], f => new Vector4(f[0], f[1], f[2], f[3])),
        [typeof(Quaternion)] = new Floats<Quaternion>(["x", "y", "z", "w"], [0, 0, 0, 1], q => [q.X, q.Y, q.Z, q.W], f => new Quaternion(f[0], f[1], f[2], f[3])),
        [typeof(Color)] = new Floats<Color>(["r", "g", "b", "a"], [0, 0, 0, 1], c => [c.R, c.G, c.B, c.A], f => new Color(f[0], f[1], f[2], f[3])),
        [typeof(Color32)] = new Floats<Color32>(["r", "g", "b", "a"], [0, 0, 0, 255], c => [c.R, c.G, c.B, c.A],
            f => new Color32(Channel(f[0]), Channel(f[1]), Channel(f[2]), Channel(f[3]))),
        [typeof(Rect)] = new Floats<Rect>(["x", "y", "width", "height"], [0, 0, 0, 0], r => [r.X, r.Y, r.Width, r.Height], f => new Rect(f[0], f[1], f[2], f[3])),
        [typeof(Bounds)] = new BoundsConverter(),
    };

    /// <summary>The engine types that have a JSON form here.</summary>
    public static IEnumerable<Type> Types => converters.Keys;

    /// <summary>Adds the converters to options that are still open for changes and lack them; true when they are there afterwards.</summary>
    public static bool Register(JsonSerializerOptions options)
    {
        // A second call adds nothing, so callers may register the same options repeatedly.
        if (options.Converters.Any(c => c is EngineValueJson)) return true;
        // Options become read-only once used, and adding a converter then would throw.
        if (options.IsReadOnly) return false;
        options.Converters.Add(new EngineValueJson());
        return true;
    }

    public override bool CanConvert(Type typeToConvert) => converters.ContainsKey(typeToConvert);

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) => converters.GetValueOrDefault(typeToConvert);

    /// <summary>
    /// Rounds, then clamps before the cast, which could otherwise wrap: 300 becomes 255 and -4
    /// becomes 0.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);

    /// <summary>A value stored as named floats.</summary>
    private sealed class Floats<T>(string[] names, float[] defaults, Func<T, float[]> split, Func<float[], T> join) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"a {typeof(T).Name} must be a JSON object");
            // The defaults array belongs to the shared converter, so it is copied; writing into it
            // would leak one value's members into later reads.
            var values = (float[])defaults.Clone();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string member = reader.GetString() ?? "";
                // Each turn starts on a member name, and this step moves to its value.
                reader.Read();
                int i = Array.FindIndex(names, n => string.Equals(n, member, StringComparison.OrdinalIgnoreCase));
                // Skip passes over a nested object or array whole, so its inner members are not
                // taken for this value's own. A known member that is null or text throws, and a
                // repeated one keeps its last number.
                if (i < 0) reader.Skip();
                else values[i] = reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : throw new JsonException($"{typeof(T).Name}.{names[i]} must be a number");
            }
            return join(values);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            var values = split(value);
            writer.WriteStartObject();
            // Each member is written, defaults included; a NaN or infinite component throws, as
            // JSON has no number for it.
            for (int i = 0; i < names.Length; i++) writer.WriteNumber(names[i], values[i]);
            writer.WriteEndObject();
        }
    }

    /// <summary>A box as its centre and size.</summary>
    private sealed class BoundsConverter : JsonConverter<Bounds>
    {
        /// <summary>
        /// Looked up on use, because the table is still being built when the BoundsConverter inside
        /// it is constructed.
        /// </summary>
        private static JsonConverter<Vector3> Vector => (JsonConverter<Vector3>)converters[typeof(Vector3)];

        public override Bounds Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a Bounds must be a JSON object");
            Vector3 center = default, size = default;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string member = reader.GetString() ?? "";
                reader.Read();
                // The nested read stops on the vector's own closing brace, so the loop's next Read
                // moves on to the following member instead of ending early. A missing centre or
                // size stays zero.
                if (member.Equals("center", StringComparison.OrdinalIgnoreCase)) center = Vector.Read(ref reader, typeof(Vector3), options);
                else if (member.Equals("size", StringComparison.OrdinalIgnoreCase)) size = Vector.Read(ref reader, typeof(Vector3), options);
                else reader.Skip();
            }
            return new Bounds(center, size);
        }

        public override void Write(Utf8JsonWriter writer, Bounds value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("center");
            Vector.Write(writer, value.Center, options);
            writer.WritePropertyName("size");
            Vector.Write(writer, value.Size, options);
            writer.WriteEndObject();
        }
    }
}
