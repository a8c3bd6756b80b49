using Gymnast.Engine;

namespace Gymnast.Util.Shading;

/// <summary>A feature switched on by one shader keyword.</summary>
public class KXTogglePropertyGroup : KXPropertyGroup
{
    /// <summary>The keyword that switches the feature on.</summary>
    public string MainKeyword = "";

    /// <summary>The properties the feature uses; null when it uses none.</summary>
    public string[]? SubNames;

    /// <summary><see cref="SubNames"/> while the material has <see cref="MainKeyword"/> on, else null.</summary>
    public override string[]? GetEnabledSubNames(Material material) => material.IsKeywordEnabled(MainKeyword) ? SubNames : null;
}
