namespace Gymnast.Publishing;

/// <summary>The SDK's rate-us module.</summary>
public interface IHarbexRateUs : IHarbexService
{
    bool SmallSatisfactionPointReached();
    bool LargeSatisfactionPointReached();
    bool ShouldShowRateUs();

    /// <summary>Whether the prompt may show now, changing nothing.</summary>
    bool WouldShowRateUs();
    void Show(bool userAction);
    void NeverShow();

    /// <summary>Records that the prompt was shown now, which starts its cool-down.</summary>
    void MarkDisplayed();
}
