using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Contest;

/// <summary>
/// A popup of the contest: its "close" button (and the back key) closes it and reports its key; a popup with an
/// auto-close time closes itself that long after it has grown in. A rate-us popup passes the answer on.
/// </summary>
public class ContestPopup : ZuvoGenericPopupBase
{
    /// <summary>Seconds after growing in until the popup closes by itself; 0 for never.</summary>
    public float autoCloseSeconds;

    /// <summary>Set for the rate-us popup: its "rate" button answers Rate, its close Later.</summary>
    public bool isRateUs;

    private bool closing;

    public override void Init()
    {
        base.Init();
        Hook("close", () => Answer(RateUsDialogResult.Later));
        Hook("rate", () => Answer(RateUsDialogResult.Rate));
    }

    /// <summary>Where the performance picture shows, on the save popup.</summary>
    public RawImage? picture;

    public override void ShowPopup()
    {
        if (picture is not null)
        {
            var shot = ZuvoRoot.TryGetInstance<ContestData>()?.m_CurVideoImage;
            picture.Texture = shot;
            picture.SceneObject.SetActive(shot is not null);
        }
        base.ShowPopup();
        EngineConsole.Log($"ContestPopup: {m_PopupKey} shown");
    }

    public override void OnShowFinished()
    {
        base.OnShowFinished();
        if (autoCloseSeconds > 0) StartRoutine(AutoClose());
    }

    private IEnumerator AutoClose()
    {
        yield return new WaitForSeconds(autoCloseSeconds);
        Close();
    }

    public override bool OnBackButtonPress()
    {
        Answer(RateUsDialogResult.Close);
        return true;
    }

    private void Answer(RateUsDialogResult result)
    {
        if (closing) return;
        // Having rated, she is never asked again; "later" and closing leave the question for another time.
        if (isRateUs) ZuvoRoot.TryGetInstance<IRateUsService>()?.DialogResultEvent(result, result == RateUsDialogResult.Rate, false);
        Close();
    }

    private void Close()
    {
        if (closing) return;
        closing = true;
        CloseBtnClick();
    }

    private void Hook(string name, Action action)
    {
        if (SceneObject.Transform.FindDeep(name)?.SceneObject.GetComponent<Button>() is { } button) button.OnClick.AddListener(action);
    }
}
