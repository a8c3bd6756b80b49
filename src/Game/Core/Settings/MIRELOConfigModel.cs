using Gymnast.Data;

namespace Gymnast.Core;

/// <summary>The framework configuration table's model.</summary>
public sealed class MIRELOConfigModel : ConfigModel<MIRELOConfigData>
{
    /// <summary>The bindings of the first record "Bindings" (its own list), or an empty list.</summary>
    public List<BindingData> GetBindings() => _configs.FirstOrDefault(static c => c.id == "Bindings")?.bindings ?? new List<BindingData>();
}
