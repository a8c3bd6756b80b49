using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Loads a settings asset of the SDK layer: a registered object, or a JSON text asset of its fields.</summary>
internal static class HarbexSettingsAsset
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    /// <summary>The asset under the name, or null when there is none or it cannot be read (logged).</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (Resources.Load(name, typeof(T)) is T registered) return registered;
        if (Resources.Load<TextAsset>(name) is not { } text) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text.Text, s_options);
        }
        catch (JsonException e)
        {
            EngineConsole.Error(name + " could not be read: " + e.Message);
            return null;
        }
    }
}
