namespace Gymnast.Data;

/// <summary>The player's device settings (record "settingsState"); every change is saved at once and answers whether it was written.</summary>
public class SettingsStateModel : EconomyStateModel<SettingsStateData>
{
    protected override void Mend(SettingsStateData record) => record.properties = RecordLists.Mended(record.properties);

    public bool SoundOn() => Data.sound;

    public bool ToggleSound()
    {
        Data.sound = !Data.sound;
        return Save();
    }

    public bool MusicOn() => Data.music;

    public bool ToggleMusic()
    {
        Data.music = !Data.music;
        return Save();
    }

    public bool VibrationOn() => Data.vibration;

    public bool ToogleVibration()
    {
        Data.vibration = !Data.vibration;
        return Save();
    }

    /// <summary>The language code the texts are answered in; null until one is set.</summary>
    public string? Language() => Data.language;

    public bool SetLanguage(string language)
    {
        Data.language = language;
        return Save();
    }
}
