namespace Gymnast.Util.Misc;

/// <summary>Marks an enumeration field whose values combine as flags, for editing tools; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute
{
    public readonly string? DisplayName;

    public EnumFlagAttribute() { }

    public EnumFlagAttribute(string displayName) => DisplayName = displayName;
}
