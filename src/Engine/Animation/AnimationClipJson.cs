/*
 * Turns the JSON text of a clip into an AnimationClip. Parse reads the top-level fields, then
 * hands each array item to ReadCurve or ReadEvent, which fill the clip through SetCurve, AddKey
 * and AddEvent. Along the way a location string grows, such as curves[0].keys[2].value, so that an
 * error names the exact spot. Nothing is kept between calls, and the clip is returned only after
 * the whole text was read, so a failure hands out no half-filled clip. Load runs the same Parse
 * for a text asset.
 */
using System.Numerics;
using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// Reads clips from JSON:
/// <code>
/// { "name": "wave", "length": 2, "wrapMode": "Loop",
///   "curves": [ { "path": "Spine/Arm", "property": "position", "keys": [ { "time": 0, "value": [0, 0, 0] } ] },
///               { "path": "Spine/Arm", "property": "rotation", "keys": [ { "time": 1, "euler": [0, 90, 0] },
///                                                                       { "time": 2, "value": [0, 0, 0, 1] } ] } ],
///   "events": [ { "time": 2, "function": "onShowEnd", "string": "", "float": 0, "int": 0 } ] }
/// </code>
/// "length", "wrapMode", "curves" and "events" may be left out; a path of "" is the animated object itself; rotation keys
/// take a quaternion (x, y, z, w) as "value" or Euler degrees as "euler".
/// </summary>
public static class AnimationClipJson
{
    /// <summary>Parses a clip; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static AnimationClip Parse(string json)
    {
        // The JSON elements are views into this document and die with it, so everything the clip
        // keeps is copied out as strings and numbers before the block ends.
        using (var doc = JsonFields.ParseObject(json, "clip"))
        {
            var root = doc.RootElement;
            var clip = new AnimationClip(JsonFields.OptionalString(root, "name", "clip") ?? "");
            // Without this field the clip works out its length from its last key or event. The
            // sign is checked here because the Length setter would answer -1 with an
            // ArgumentOutOfRangeException, not the promised FormatException.
            if (root.TryGetProperty("length", out var len)) clip.Length = NonNegative(JsonFields.Number(len, "length"), "length");
            if (root.TryGetProperty("wrapMode", out var wrap)) clip.WrapMode = ParseWrapMode(wrap);
            if (root.TryGetProperty("curves", out var curves))
            {
                int i = 0;
                foreach (var c in Array(curves, "curves")) ReadCurve(clip, c, $"curves[{i++}]");
            }
            if (root.TryGetProperty("events", out var events))
            {
                int i = 0;
                // The file may list events in any order: AddEvent sorts them in by time, and
                // events at equal times keep their file order.
                foreach (var e in Array(events, "events")) clip.AddEvent(ReadEvent(e, $"events[{i++}]"));
            }
            return clip;
        }
    }

    /// <summary>Parses a clip from a text asset; a bad file is logged and gives null.</summary>
    public static AnimationClip? Load(TextAsset asset) => JsonFields.LoadAsset(asset, "animation clip", Parse);

    private static void ReadCurve(AnimationClip clip, JsonElement c, string where)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so the kind
        // is checked first.
        if (c.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
        string path = JsonFields.OptionalString(c, "path", where) ?? "";
        string prop = JsonFields.OptionalString(c, "property", where) ?? throw new FormatException($"{where} has no \"property\"");
        // Enum.TryParse also accepts number text that matches no member; IsDefined turns that
        // away.
        if (!Enum.TryParse<TransformProperty>(prop, ignoreCase: true, out var property) || !Enum.IsDefined(property))
            throw new FormatException($"{where}.property \"{prop}\" is not position, rotation or scale");
        // SetCurve returns the existing curve for a known path and property, so two entries for
        // the same pair add their keys to one curve. An empty "keys" array adds none, and a curve
        // without keys is skipped when the clip is applied.
        var curve = clip.SetCurve(path, property);
        if (!c.TryGetProperty("keys", out var keys)) throw new FormatException($"{where} has no \"keys\"");
        int i = 0;
        foreach (var k in Array(keys, where + ".keys"))
        {
            string kw = $"{where}.keys[{i++}]";
            if (k.ValueKind != JsonValueKind.Object) throw new FormatException($"{kw} must be an object");
            if (!k.TryGetProperty("time", out var t)) throw new FormatException($"{kw} has no \"time\"");
            float time = JsonFields.Number(t, kw + ".time");
            // For a rotation "euler" wins when both fields are present; for position and scale it
            // is ignored and "value" is required.
            if (property == TransformProperty.Rotation && k.TryGetProperty("euler", out var euler))
                curve.AddKey(time, ToVector3(Numbers(euler, 3, kw + ".euler")));
            else if (k.TryGetProperty("value", out var value))
            {
                if (property == TransformProperty.Rotation)
                {
                    var q = Numbers(value, 4, kw + ".value");
                    var quat = new Quaternion(q[0], q[1], q[2], q[3]);
                    // The limit is on the squared length, so it rejects lengths below about
                    // 0.000001. Other quaternions, such as [0, 0, 0, 2], are passed on without
                    // being normalised here.
                    if (quat.LengthSquared() < 1e-12f) throw new FormatException($"{kw}.value is not a rotation (zero quaternion)");
                    curve.AddKey(time, quat);
                }
                else curve.AddKey(time, ToVector3(Numbers(value, 3, kw + ".value")));
            }
            else throw new FormatException($"{kw} has no \"value\"" + (property == TransformProperty.Rotation ? " or \"euler\"" : ""));
        }
    }

    /// <summary>
    /// Only "time" and "function" are required; a parameter that is left out becomes an empty
    /// string or 0.
    /// </summary>
    private static AnimationEvent ReadEvent(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
        if (!e.TryGetProperty("time", out var t)) throw new FormatException($"{where} has no \"time\"");
        string function = JsonFields.OptionalString(e, "function", where) ?? throw new FormatException($"{where} has no \"function\"");
        return new AnimationEvent(JsonFields.Number(t, where + ".time"), function)
        {
            StringParameter = JsonFields.OptionalString(e, "string", where) ?? "",
            FloatParameter = e.TryGetProperty("float", out var f) ? JsonFields.Number(f, where + ".float") : 0f,
            IntParameter = e.TryGetProperty("int", out var n) ? Integer(n, where + ".int") : 0,
        };
    }

    private static WrapMode ParseWrapMode(JsonElement e)
    {
        // A number must be a whole one that matches a defined mode; 1.5 fails TryGetInt32 and ends
        // at the exception below.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) && Enum.IsDefined((WrapMode)v)) return (WrapMode)v;
        // Names match in any case. Enum.TryParse would also take a quoted number such as "1",
        // which the int.TryParse test rejects.
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse<WrapMode>(e.GetString(), ignoreCase: true, out var m) && Enum.IsDefined(m)
            && !int.TryParse(e.GetString(), out _))
            return m;
        throw new FormatException($"wrapMode {e.GetRawText()} is not one of Default, Once, Loop, PingPong, ClampForever");
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string where)
        => e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw new FormatException($"{where} must be an array");

    /// <summary>
    /// Fractions and values beyond 32 bits, such as 2.5 or 3000000000, are refused rather than
    /// rounded or cut.
    /// </summary>
    private static int Integer(JsonElement e, string where)
        => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : throw new FormatException($"{where} must be an integer");

    /// <summary>
    /// Zero passes; NaN fails the comparison and is refused along with negative numbers.
    /// </summary>
    private static float NonNegative(float v, string where) => v >= 0 ? v : throw new FormatException($"{where} must not be negative");

    /// <summary>
    /// The count must match exactly: nothing is padded or dropped, so callers can index the result
    /// up to count - 1 without checking.
    /// </summary>
    private static float[] Numbers(JsonElement e, int count, string where)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count) throw new FormatException($"{where} must be an array of {count} numbers");
        var result = new float[count];
        for (int i = 0; i < count; i++) result[i] = JsonFields.Number(e[i], $"{where}[{i}]");
        return result;
    }

    private static Vector3 ToVector3(float[] v) => new(v[0], v[1], v[2]);
}
