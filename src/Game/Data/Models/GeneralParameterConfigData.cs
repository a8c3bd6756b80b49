namespace Gymnast.Data;

/// <summary>One general parameter: its name, its type ("string", "int", "float" or "bool"), its value as text and a note for editors.</summary>
public sealed class GeneralParameterConfigData : IConfigData
{
#pragma warning disable IDE1006
    public string id = "";
    public string type = "";
    public string value = "";
    public string description = "";
#pragma warning restore IDE1006

    public string GetTableName() => "general_parameter_config";

    public string GetId() => id;

    public bool IsBlob() => false;

    public IConfigData Clone() => new GeneralParameterConfigData { id = id, type = type, value = value, description = description };

    public string ToLogString() => string.Format("GeneralParameterConfigData: Id:{0}, Type:{1}, Value:{2}, Description:{3}", id, type, value, description);
}
