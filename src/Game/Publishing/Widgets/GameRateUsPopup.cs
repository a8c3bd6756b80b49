using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>
/// The game's rate-us popup, offered after contests: "RateNow" opens the store and stays, "AskMe" ticks the
/// never-ask-again box, and "Later", the close button or the back key close it. Every close tells the rate-us
/// service, which records the display, so the prompt's cool-down applies whatever the answer.
/// </summary>
public class GameRateUsPopup : ZuvoGenericPopupBase
{
    public const string LaterKey = "Later";
    public const string RateNowKey = "RateNow";
    public const string AskMeKey = "AskMe";

#pragma warning disable IDE1006
    public SceneObject? m_AskTrue;
    public bool mAskStatus;
    public IRateUsService? rateUsService { get; set; }
#pragma warning restore IDE1006

    private bool _closing;

    protected override void Start()
    {
        m_AskTrue?.SetActive(mAskStatus);
        rateUsService ??= ZuvoRoot.TryGetInstance<IRateUsService>();
        base.Start();
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        switch (buttonName)
        {
            case LaterKey:
                CloseBtnClick();
                break;
            case RateNowKey:
                rateUsService?.DialogResultEvent(RateUsDialogResult.Rate, true, false);
                break;
            case AskMeKey:
                mAskStatus = !mAskStatus;
                m_AskTrue?.SetActive(mAskStatus);
                break;
        }
    }

    public override void CloseBtnClick()
    {
        if (_closing) return;
        _closing = true;
        rateUsService?.DialogResultEvent(RateUsDialogResult.Close, mAskStatus, false);
        base.CloseBtnClick();
    }
}
