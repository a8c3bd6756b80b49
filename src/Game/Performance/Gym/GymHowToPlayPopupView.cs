using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>How to play the gym; its closing starts the game.</summary>
public class GymHowToPlayPopupView : ZuvoGenericPopupBase
{
    public const string TemplateName = "GymHowToPlayPopup";
    public const string Key = "howtoplay";

    public override void Init()
    {
        m_PopupKey = Key;
        base.Init();
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        if (buttonName == "GymDescCloseButton") CloseBtnClick();
    }
}
