namespace Gymnast.GameFramework;

/// <summary>A plain popup whose back key also counts as a click on its back button.</summary>
public class CommonGenericPopup : ZuvoGenericPopupBase
{
#pragma warning disable IDE1006
    public ZuvoUINormalButton? backButton;
#pragma warning restore IDE1006

    public override bool OnBackButtonPress()
    {
        if (TouchGate.Open)
        {
            CloseBtnClick();
            if (backButton is not null) uiButtonClickSignal?.Dispatch(backButton);
        }
        return true;
    }
}
