/*
 * Writes an alert's texts and places its buttons. ShowAlertViewTemplate assigns the labels, and
 * ZuvoPluginManager.ShowAlert calls UpdateContent once the modal is open. Unassigned labels are
 * skipped.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Publishing;

/// <summary>Fills the alert: title, message and one or two buttons, a lone button centred, a pair set either side of the middle.</summary>
public class GameUIAlertViewContentAdjuster : Behaviour
{
#pragma warning disable IDE1006
    public Text? title;
    public Text? message;
    public Text? buttonOne;
    public Text? buttonTwo;
    public float buttonOffsetX = 112f;
#pragma warning restore IDE1006

    public void UpdateContent(string titleText, string messageText, string buttonOneText, string? buttonTwoText)
    {
        if (title is not null) title.Value = titleText;
        if (message is not null) message.Value = messageText;
        if (buttonOne is not null) buttonOne.Value = buttonOneText;
        // What gets moved and hidden is the label's parent, the button itself, so its face goes
        // along with its caption.
        var one = buttonOne?.Transform.Parent;
        var two = buttonTwo?.Transform.Parent;
        if (string.IsNullOrEmpty(buttonTwoText))
        {
            two?.SceneObject.SetActive(false);
            if (one is not null) one.LocalPosition = one.LocalPosition with { X = 0f };
            return;
        }
        if (buttonTwo is not null) buttonTwo.Value = buttonTwoText;
        // Needed when an earlier call with one button has hidden it.
        two?.SceneObject.SetActive(true);
        if (one is null) return;
        var at = one.LocalPosition;
        one.LocalPosition = at with { X = -buttonOffsetX };
        // Y and Z come from the first button, so the pair stays level: with an offset of 200 they
        // sit at -200 and 200.
        if (two is not null) two.LocalPosition = new Vector3(buttonOffsetX, at.Y, at.Z);
    }
}
