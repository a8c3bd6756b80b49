namespace Gymnast.Publishing;

/// <summary>The audience a player belongs to.</summary>
public enum HARBEXAudienceMode
{
    NON_CHILDREN = 0,
    CHILDREN = 1,
    MIXED_NON_CHILDREN = 2,
    MIXED_CHILDREN = 3,
    MIXED_UNKNOWN = 4,
}
