namespace Gymnast.Publishing;

/// <summary>The SDK's banner module (not provided by this build).</summary>
public interface IHarbexBanners : IHarbexService
{
    bool Setup();
    void Show();
    void Hide();
    bool IsAlignedToTop();
    float GetAdHeight();
    bool IsActive();
}
