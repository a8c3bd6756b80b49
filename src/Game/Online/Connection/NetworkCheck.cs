namespace Gymnast.Online;

/// <summary>Stand-in for the connectivity probe until the online layer lands: never online.</summary>
public class NetworkCheck
{
    public bool HasInternetConnection() => false;
}
