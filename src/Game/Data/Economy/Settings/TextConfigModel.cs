using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>The game's texts (table "text_config"), answered in the language of the settings.</summary>
public class TextConfigModel : ConfigModel<TextConfigData>
{
    [Inject] public SettingsStateModel settings { get; set; } = null!;

    /// <summary>The text of the key in the settings' language; the key itself when there is no such translation.</summary>
    public string GetText(string key)
    {
        string? language = settings.Language();
        return _configs.Find(t => t.key == key && t.lang == language)?.value ?? key;
    }
}
