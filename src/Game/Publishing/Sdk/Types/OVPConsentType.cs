namespace Gymnast.Publishing;

/// <summary>The plug-in's own consent type.</summary>
public enum OVPConsentType
{
    UA = 0,
    NPA = 1,
    PA = 2,
    NE = 3,
    UNKNOWN = 4,
}
