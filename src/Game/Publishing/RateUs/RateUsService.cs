using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The application's rate-us service over the SDK's rate-us module, with an on/off switch. Without the SDK module it
/// logs the "not finished" error once and never asks.
/// </summary>
public class RateUsService : IRateUsService
{
    private readonly HarbexModule<IHarbexRateUs> _module = new(m => m.GetRateUs());
    private bool serviceActive = true;

    /// <summary>Whether the player asked never to be asked again, or the prompt may not show now; reading it resets nothing.</summary>
    public bool NeverShow => !(Module()?.WouldShowRateUs() ?? false);

    public bool SmallSatisfactionPointReached() => Module()?.SmallSatisfactionPointReached() ?? false;

    public bool LargeSatisfactionPointReached() => Module()?.LargeSatisfactionPointReached() ?? false;

    public bool ShouldShowRateUs() => serviceActive && (Module()?.ShouldShowRateUs() ?? false);

    public void Show(bool userAction) => Module()?.Show(userAction);

    public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction)
    {
        var module = Module();
        // Any answer means the prompt was seen: "Later" and closing start the cool-down as rating does.
        if (result == RateUsDialogResult.Rate) module?.Show(userAction);
        else module?.MarkDisplayed();
        if (never) module?.NeverShow();
    }

    public void SetActive(bool active) => serviceActive = active;

    private IHarbexRateUs? Module() => _module.Get();
}
