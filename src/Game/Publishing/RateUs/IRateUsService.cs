namespace Gymnast.Publishing;

/// <summary>Whether to ask the player to rate the game, and what they answered.</summary>
public interface IRateUsService
{
    bool SmallSatisfactionPointReached();

    bool LargeSatisfactionPointReached();

    bool ShouldShowRateUs();

    void Show(bool userAction);

    void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction);

    void SetActive(bool active);
}
