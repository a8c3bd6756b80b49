namespace Gymnast.Online;

/// <summary>The social network provider.</summary>
public interface ISocialNetworkService
{
    void Init();
}
