using Gymnast.Util.Collections;

namespace Gymnast.Data;

/// <summary>The player's device settings (record "settingsState"): sound, music and vibration switches, the text language and free properties.</summary>
public sealed class SettingsStateData : IStateData
{
    public bool sound = true;
    public bool music = true;
    public bool vibration = true;
    public string? language;
    public List<GenericPropertyData> properties = new();

    public string GetStateName() => "settingsState";

    public string ToLogString()
        => $"SettingsStateData: Sound:{sound}, Music:{music}, Vibration:{vibration}, Language:{language}, Properties:{properties.ArrayString()}";

    public IStateData Clone() => new SettingsStateData
    {
        sound = sound,
        music = music,
        vibration = vibration,
        language = language,
        properties = RecordLists.CopyOf(properties, static p => p.Clone()),
    };
}
