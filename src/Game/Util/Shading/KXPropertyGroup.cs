namespace Gymnast.Util.Shading;

/// <summary>The material properties that belong to one optional shader feature.</summary>
public abstract class KXPropertyGroup
{
    /// <summary>The feature's own toggle property; empty when it has none.</summary>
    public string MainName = "";
}
