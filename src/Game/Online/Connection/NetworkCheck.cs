using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>Stand-in for the connectivity probe until the online layer lands: never online.</summary>
public class NetworkCheck
{
    [Inject] public IGeneralDialogService generalDialogService { get; set; } = null!;

    public virtual bool HasInternetConnection() => false;

    /// <summary>Tells the player that there is no connection: a dialog with one "OK" button and no close button.</summary>
    public void ShowNoConnectionPopup()
    {
        var dialog = new GeneralDialogData { title = "", message = "No internet Connection", hasCloseButton = false };
        dialog.buttons.Add(new BasicDialogButtonData("OK"));
        generalDialogService.Show(dialog, isOverriding: true, isCloseOnOutSideTap: false, stacking: false);
    }
}
