namespace Gymnast.Util.Shading;

/// <summary>A feature switched on by one shader keyword.</summary>
public class KXTogglePropertyGroup : KXPropertyGroup
{
    /// <summary>The keyword that switches the feature on.</summary>
    public string MainKeyword = "";

    /// <summary>The properties the feature uses; null when it uses none.</summary>
    public string[]? SubNames;
}
