namespace Gymnast.Data;

/// <summary>One row of "text_config": one translation of a text, by key and language code.</summary>
public sealed class TextConfigData : IConfigData
{
    public string id = "";
    public string key = "";
    public string value = "";
    public string lang = "";

    public string GetTableName() => "text_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => new TextConfigData { id = id, key = key, value = value, lang = lang };

    public string ToLogString() => $"TextConfigData: Id:{id}, Key: {key}, Value: {value}, Lang:{lang}";
}
