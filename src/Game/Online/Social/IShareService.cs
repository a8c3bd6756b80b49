namespace Gymnast.Online;

/// <summary>Sharing the game with a text and a store link.</summary>
public interface IShareService
{
    void Init();

    void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine);
}
