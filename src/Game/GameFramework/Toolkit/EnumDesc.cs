namespace Gymnast.GameFramework;

/// <summary>Descriptive strings of an enumeration member (names, sprite paths), read with <see cref="ZVEnum.Get"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumDesc : Attribute
{
    public EnumDesc(params string[] descList) => DescList = descList;

    public string[] DescList { get; }

    public string? Desc { get; set; }
}
