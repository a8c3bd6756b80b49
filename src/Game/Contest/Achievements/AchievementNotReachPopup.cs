using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>"Not yet!": what a tap on an achievement not reached yet opens; its "close" button closes it.</summary>
public class AchievementNotReachPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "AchievementNotReachPopup";
    public const string CloseKey = "close";

    public override void Init()
    {
        base.Init();
        m_PopupKey = TemplatePath;
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        if (buttonName == CloseKey) CloseBtnClick();
    }
}
