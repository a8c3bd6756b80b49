using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>The permission explanation popup: the back key counts as a tap on its default button while touch is allowed.</summary>
public class PermissionPopupControl : ZuvoGenericPopupBase
{
    public ZuvoUINormalButton? defaultButton;

    public override bool OnBackButtonPress()
    {
        if (ZuvoMainController.Instance?.TouchEnable ?? true)
        {
            if (defaultButton is not null) uiButtonClickSignal?.Dispatch(defaultButton);
            CloseBtnClick();
        }
        return true;
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        if (buttonName is "ShowAlertViewOne" or "ShowAlertViewTwo") CloseBtnClick();
    }
}
