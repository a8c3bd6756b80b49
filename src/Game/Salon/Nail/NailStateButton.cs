using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The view-switch button: a magnifier offers a close-up of a finger, a hand offers the way back.</summary>
public class NailStateButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public SceneObject? m_SpiteHand;
    public SceneObject? m_SpiteFinger;
    public NailButtonState m_State = NailButtonState.Hand;
    public Action? onStateClick;
#pragma warning restore IDE1006

    public void SetState(NailButtonState state)
    {
        m_State = state;
        m_SpiteFinger?.SetActive(state == NailButtonState.Finger);
        m_SpiteHand?.SetActive(state != NailButtonState.Finger);
    }

    public override void OnClick()
    {
        base.OnClick();
        onStateClick?.Invoke();
        Gymnast.Publishing.ZuvoFlurry.LogEvent(ClickedEvent);
    }

    public const string ClickedEvent = "Nail_Salon_Finger_Button_Clicked";
}
