/*
 * Shows a popup through a callback and holds its event group until GamePopupManager no longer
 * reports that name as open. An optional check can end the event before anything is shown.
 * InitEvent and both setters must run before DoEvent, which reads their values.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>Opens a popup by name and waits until it is marked closed (or only waits, without a show callback).</summary>
public sealed class FTUEShowPopupEvent : FTUEEvent
{
    public const float OpenDelay = 0.3f;

#pragma warning disable IDE1006
    public string m_popUpName = "";
    public IModalMaskType m_maskType;
    public Action<string, IModalMaskType, ZuvoAudioID>? ShowPopupAction;
    public DFTUECheckShowPopup? m_checkAction;
#pragma warning restore IDE1006

    public FTUEShowPopupEvent() => m_eventType = EFTUEEventType.ShowPopup;

    public override void InitEvent(object?[]? args)
    {
        if (args is null || args.Length == 0) return;
        m_popUpName = Text(args, 0);
        m_maskType = Arg(args, 1, m_maskType);
    }

    public void SetShowPopupAction(Action<string, IModalMaskType, ZuvoAudioID>? action) => ShowPopupAction = action;

    public void SetCheckShowPopupAction(DFTUECheckShowPopup? check) => m_checkAction = check;

    public override bool IsRunning() => GamePopupManager.GetInstance().GetPopupState(m_popUpName);

    public override IEnumerator DoEvent()
    {
        // A check that answers true skips the popup but still reports the end, so the next group
        // can start.
        if (m_checkAction is not null && m_checkAction())
        {
            DoEndAction();
            yield break;
        }
        // With no callback nothing is shown here, yet the delay and the polling below still run.
        ShowPopupAction?.Invoke(m_popUpName, m_maskType, ZuvoAudioID.None);
        yield return new WaitForSeconds(OpenDelay);
        while (IsRunning()) yield return null;
        DoEndAction();
    }
}
