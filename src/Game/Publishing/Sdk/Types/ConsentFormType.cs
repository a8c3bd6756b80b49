namespace Gymnast.Publishing;

/// <summary>Which consent form the plug-in asks for.</summary>
public enum ConsentFormType
{
    NONE = 0,
    ANY = 1,
    NO_PURCHASE = 2,
}
