namespace Gymnast.Online;

/// <summary>A social network provider that does nothing.</summary>
public class NullSocialNetworkProvider : ISocialNetworkService
{
    public void Init() { }
}
