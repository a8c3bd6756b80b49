using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>Asks before a new country restarts the player's standing: "confirm" runs the end action once the popup has closed (the base's close action), "cancel" only closes.</summary>
public class ConfirmSelectCountryPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "SelectCountryConfirmPopup";

#pragma warning disable IDE1006
    public Action? endAction;
#pragma warning restore IDE1006

    /// <summary>Opens the confirmation over the country list.</summary>
    public static ConfirmSelectCountryPopup? Create(Action endAction)
    {
        var popup = OverlayingPopup.Create<ConfirmSelectCountryPopup>(TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None);
        if (popup is not null) popup.endAction = endAction;
        return popup;
    }

    public override void Init()
    {
        base.Init();
        Hook("confirm", () =>
        {
            onClose = endAction;
            CloseBtnClick();
        });
        Hook("cancel", CloseBtnClick);
    }

    private void Hook(string name, Action action)
    {
        if (SceneObject.Transform.FindDeep(name)?.SceneObject.GetComponent<Button>() is { } button) button.OnClick.AddListener(action);
    }
}
