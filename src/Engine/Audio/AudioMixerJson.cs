using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// Reads mixers from JSON:
/// <code>
/// { "name": "MasterMixer",
///   "master": { "name": "Master", "volume": 0, "exposed": "MasterVolume",
///               "children": [ { "name": "Main", "exposed": "MainVolume" }, { "name": "Music", "volume": -6, "exposed": "MusicVolume" } ] } }
/// </code>
/// Volumes are decibels (0 when left out); "exposed" names the group's volume for <see cref="AudioMixer.SetFloat"/>.
/// </summary>
public static class AudioMixerJson
{
    /// <summary>Parses a mixer; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static AudioMixer Parse(string json)
    {
        using (var doc = JsonFields.ParseObject(json, "mixer"))
        {
            var root = doc.RootElement;
            if (!root.TryGetProperty("master", out var master) || master.ValueKind != JsonValueKind.Object)
                throw new FormatException("mixer JSON needs a \"master\" group object");
            var mixer = new AudioMixer(JsonFields.OptionalString(root, "name", "mixer") ?? "", JsonFields.OptionalString(master, "name", "master") ?? "Master", Volume(master, "master"));
            ReadExtras(mixer, mixer.Master, master, "master");
            return mixer;
        }
    }

    /// <summary>Parses a mixer from a text asset; a bad file is logged and gives null.</summary>
    public static AudioMixer? Load(TextAsset asset) => JsonFields.LoadAsset(asset, "audio mixer", Parse);

    private static void ReadExtras(AudioMixer mixer, AudioMixerGroup group, JsonElement e, string where)
    {
        if (JsonFields.OptionalString(e, "exposed", where) is { Length: > 0 } exposedName) mixer.ExposeVolume(group, exposedName);
        if (!e.TryGetProperty("children", out var children)) return;
        if (children.ValueKind != JsonValueKind.Array) throw new FormatException($"{where}.children must be an array");
        int i = 0;
        foreach (var c in children.EnumerateArray())
        {
            string cw = $"{where}.children[{i++}]";
            if (c.ValueKind != JsonValueKind.Object) throw new FormatException($"{cw} must be an object");
            string name = JsonFields.OptionalString(c, "name", cw) is { Length: > 0 } n ? n : throw new FormatException($"{cw} has no \"name\"");
            ReadExtras(mixer, mixer.AddGroup(name, group, Volume(c, cw)), c, cw);
        }
    }

    private static float Volume(JsonElement e, string where)
        => e.TryGetProperty("volume", out var v) ? JsonFields.Number(v, where + ".volume") : 0f;
}
