using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// An alert drawn by the game as a popup ("native/SimpleAlertView"): a title, a message and one or two buttons.
/// Presses count only while it is fully shown; the back key (through its <see cref="BackButtonListenHelper"/>) acts as
/// the other button, or the only one.
/// </summary>
public class SimpleAlertView : BaseModalView, IBackButtonOwner
{
    public const string TemplatePath = "native/SimpleAlertView";

#pragma warning disable IDE1006
    public Engine.UI.Text? _titleText;
    public Engine.UI.Text? _messageText;
    public Engine.UI.Text? _buttonText;
    public Engine.UI.Text? _otherButtonText;
    public Action<string>? _onButtonClickEvent;
    public string? _clickedButtonText;
#pragma warning restore IDE1006

    private bool _closing;

    /// <summary>Opens the alert; the callback hears the pressed button's text once the alert has gone.</summary>
    public static void Show(string title, string message, string button, string otherButton, Action<string>? onButtonClick)
    {
        var view = ZuvoMainController.ShowPopup<SimpleAlertView>(TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None);
        if (view is null) return;
        view.InitContent(title, message, button, otherButton);
        view._onButtonClickEvent = onButtonClick;
    }

    public bool OnlyOneButton => string.IsNullOrEmpty(_otherButtonText?.Value);

    /// <summary>Fully shown: opened and not closing.</summary>
    public bool IsShowed => !_closing && GetComponent<AppModalView>() is { State: AppModalView.States.Open };

    public bool IsBackButtonHeld => true;

    public void InitContent(string title, string message, string button, string otherButton)
    {
        if (_titleText is not null) _titleText.Value = title;
        if (_messageText is not null) _messageText.Value = message;
        if (_buttonText is not null) _buttonText.Value = button;
        if (_otherButtonText is not null) _otherButtonText.Value = otherButton;
        if (OnlyOneButton && _otherButtonText is not null)
        {
            var host = _otherButtonText.SceneObject.GetComponentInParent<Engine.UI.Button>()?.SceneObject ?? _otherButtonText.SceneObject;
            host.SetActive(false);
        }
    }

    public void OnButtonClick() => ClickButton(_buttonText?.Value ?? "");

    public void OnOtherButtonClick() => ClickButton(_otherButtonText?.Value ?? "");

    public void ClickButton(string text)
    {
        if (!IsShowed) return;
        _clickedButtonText = text;
        Close();
    }

    /// <summary>Closes the popup; the callback runs when it has gone.</summary>
    public void Close()
    {
        _closing = true;
        if (GetComponent<AppModalView>() is { } modal)
        {
            modal.CloseCompleteEvent += Answer;
            modal.Close();
        }
        else
        {
            Answer();
            Destroy(SceneObject);
        }
    }

    private void Answer()
    {
        var callback = _onButtonClickEvent;
        _onButtonClickEvent = null;
        callback?.Invoke(_clickedButtonText ?? "");
    }

    public void TriggerCloseButton()
    {
        if (OnlyOneButton) OnButtonClick();
        else OnOtherButtonClick();
    }

    // The back key is heard by the listen helper on the alert's object, from its registration; the modal itself
    // joins no back-key chain, so the key is never handled twice.
    public override void SubscribeToBackButtonEvent() { }

    public override void UnSubscribeFromBackButtonEvent() { }
}
