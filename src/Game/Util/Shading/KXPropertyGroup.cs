using Gymnast.Engine;

namespace Gymnast.Util.Shading;

/// <summary>The material properties that belong to one optional shader feature.</summary>
public abstract class KXPropertyGroup
{
    /// <summary>The feature's own toggle property; empty when it has none.</summary>
    public string MainName = "";

    /// <summary>The properties the material uses for this feature as it is switched now, or null when the feature is off.</summary>
    public virtual string[]? GetEnabledSubNames(Material material) => null;
}
