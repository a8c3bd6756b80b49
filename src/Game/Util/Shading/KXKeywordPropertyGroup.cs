using Gymnast.Engine;

namespace Gymnast.Util.Shading;

/// <summary>A feature with exclusive variants, each switched on by its own keyword and using its own properties.</summary>
public class KXKeywordPropertyGroup : KXPropertyGroup
{
    /// <summary>Keyword to the properties used under it, in the order the variants are checked.</summary>
    public OrderedDictionary<string, string[]>? SubNames;

    /// <summary>The properties of the first variant, in order, whose keyword the material has on; null when none is.</summary>
    public override string[]? GetEnabledSubNames(Material material)
    {
        if (SubNames is null) return null;
        foreach (var (keyword, names) in SubNames)
            if (material.IsKeywordEnabled(keyword)) return names;
        return null;
    }
}
