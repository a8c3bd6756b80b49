/*
 * Asks the rate-us service whether the dialog may appear and, on a yes, hands the modality manager
 * a masked handle for the dialog's template; on a no, the debug line is the only effect.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>Opens the rate-us dialog when the rate-us service says it may.</summary>
public sealed class ShowRateUsCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public IModalityManager modalityManager { get; set; } = null!;
    [Inject] public IRateUsService rateUsService { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        CoreLogger.LogDebug("ShowRateUsCommand", "Execute");
        if (rateUsService.ShouldShowRateUs())
            modalityManager.Add(new AppModalHandle(RateUsModalTemplate.Path, IModalMaskType.Masked), true, false);
    }
}
