using System.Text.Json;

namespace Gymnast.Engine;

/// <summary>
/// Reads animator controllers from JSON; clips are resource paths:
/// <code>
/// { "name": "dressup_animator", "defaultState": "com_standby",
///   "states": [ { "name": "com_standby", "clip": "role/player/com_standby", "speed": 1 },
///               { "name": "play", "clip": "role/player/play" } ] }
/// </code>
/// A state whose clip is not found keeps no clip; the first state is the default unless "defaultState" names another.
/// </summary>
public static class AnimatorControllerJson
{
    /// <summary>Parses a controller; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static AnimatorController Parse(string json)
    {
        using var doc = JsonFields.ParseObject(json, "animator controller");
        var root = doc.RootElement;
        var controller = new AnimatorController(JsonFields.OptionalString(root, "name", "controller") ?? "");
        if (!root.TryGetProperty("states", out var states) || states.ValueKind != JsonValueKind.Array)
            throw new FormatException("animator controller has no \"states\" array");
        int i = 0;
        foreach (var s in states.EnumerateArray())
        {
            string where = $"states[{i++}]";
            if (s.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
            string name = JsonFields.OptionalString(s, "name", where) ?? throw new FormatException($"{where} has no \"name\"");
            var clipPath = JsonFields.OptionalString(s, "clip", where);
            var state = controller.AddState(name, clipPath is null ? null : Resources.Load<AnimationClip>(clipPath));
            if (s.TryGetProperty("speed", out var speed)) state.Speed = JsonFields.Number(speed, where + ".speed");
        }
        if (JsonFields.OptionalString(root, "defaultState", "controller") is { } defaultState)
        {
            if (controller.FindState(defaultState) is null) throw new FormatException($"defaultState \"{defaultState}\" is not one of the states");
            controller.DefaultState = defaultState;
        }
        return controller;
    }

    /// <summary>Parses a controller from a text asset; a bad file is logged and gives null.</summary>
    public static AnimatorController? Load(TextAsset asset) => JsonFields.LoadAsset(asset, "animator controller", Parse);
}
