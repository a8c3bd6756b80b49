namespace Gymnast.Publishing;

/// <summary>The SDK's consent type.</summary>
public enum ConsentType
{
    PA = 0,
    NPA = 1,
    UA = 2,
    NE = 3,
    UNKNOWN = 4,
}
