/*
 * Reports the player's answer to the rate-us service and closes the dialog. Start stamps the
 * display time through the model, which saves it. The three button handlers all end in Answer,
 * which tells the service first and then closes the modal.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>The framework's rate-us dialog: rate, later, close, and a never-ask-again toggle.</summary>
public sealed class RateUsView : MainView
{
#pragma warning disable IDE1006
    [Inject] public IRateUsService rateUsService { get; set; } = null!;
    [Inject] public RateUsStateModel rateUsModel { get; set; } = null!;
    [Inject] public FrameTime clock { get; set; } = World.Current.Time;
#pragma warning restore IDE1006

    /// <summary>The dialog's never-ask-again toggle.</summary>
    public Toggle? NeverShowToggle { get; set; }

    /// <summary>
    /// A dialog without a toggle counts as not ticked.
    /// </summary>
    private bool Never => NeverShowToggle?.IsOn ?? false;

    protected override void Start()
    {
        base.Start();
        rateUsModel?.LastDisplayed = clock.LocalNow;
    }

    /// <summary>
    /// Passes true whatever the toggle shows, so a player who chose to rate is reported as not to
    /// be asked again.
    /// </summary>
    public void OnRateUsClicked() => Answer(RateUsDialogResult.Rate, true);

    public void OnLaterClicked() => Answer(RateUsDialogResult.Later, Never);

    public void OnClose() => Answer(RateUsDialogResult.Close, Never);

    private void Answer(RateUsDialogResult result, bool never)
    {
        rateUsService.DialogResultEvent(result, never, false);
        GetComponent<BaseModalView>()?.CloseModalView();
    }
}
