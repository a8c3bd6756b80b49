using Gymnast.Data;
using Gymnast.Util.Collections;

namespace Gymnast.Core;

/// <summary>A record of the framework configuration table "mirelo_config"; the record "Bindings" carries extra bindings.</summary>
public sealed class MIRELOConfigData : IConfigData
{
#pragma warning disable IDE1006
    public string id { get; set; } = "";
    public List<BindingData> bindings { get; set; } = new();
#pragma warning restore IDE1006

    public string GetTableName() => "mirelo_config";
    public string GetId() => id;
    public List<BindingData> GetBindings() => bindings;
    public bool IsBlob() => false;
    public string ToLogString() => "MireloConfigData: Bindings:" + bindings.ArrayString();
    public IConfigData Clone() => new MIRELOConfigData { id = id, bindings = bindings.Select(static b => b.Clone()).ToList() };
}
