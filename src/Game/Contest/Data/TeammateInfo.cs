/*
 * Carries one teammate's appearance as four values fixed at construction, stored exactly as passed
 * with no range or null check, so callers must supply usable ones.
 */
namespace Gymnast.Contest;

/// <summary>The look of one teammate.</summary>
public sealed class TeammateInfo
{
    public TeammateInfo(PropType propType, string hairName, int skinColorIndex, int hairColor)
    {
        PropType = propType;
        HairName = hairName;
        SkinColorIndex = skinColorIndex;
        HairColor = hairColor;
    }

    public PropType PropType { get; }

    /// <summary>The hair dress item.</summary>
    public string HairName { get; }

    public int SkinColorIndex { get; }

    public int HairColor { get; }
}
