namespace Gymnast.Util.Shading;

/// <summary>A feature with exclusive variants, each switched on by its own keyword and using its own properties.</summary>
public class KXKeywordPropertyGroup : KXPropertyGroup
{
    /// <summary>Keyword to the properties used under it, in the order the variants are checked.</summary>
    public OrderedDictionary<string, string[]>? SubNames;
}
