/*
 * Shows a popup through the callback set by SetShowPopupAction, then polls GamePopupManager by the
 * popup's name until it is no longer open. InitEvent and the callback must come before DoEvent,
 * which reads both.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>Opens a popup made from its template (the rank popup) and waits until it is marked closed, then a little more.</summary>
public sealed class FTUEResLoadPopupEvent : FTUEEvent
{
    public const float OpenDelay = 0.3f;
    public const float CloseDelay = 0.4f;

#pragma warning disable IDE1006
    public string m_popUpName = "";
    public IModalMaskType m_maskType;
    public Action<string, IModalMaskType>? ShowPopupAction;
#pragma warning restore IDE1006

    public FTUEResLoadPopupEvent() => m_eventType = EFTUEEventType.ResLoadPopup;

    public override void InitEvent(object?[]? args)
    {
        if (args is null || args.Length == 0) return;
        m_popUpName = Text(args, 0);
        m_maskType = Arg(args, 1, m_maskType);
    }

    public void SetShowPopupAction(Action<string, IModalMaskType>? action) => ShowPopupAction = action;

    public override bool IsRunning() => GamePopupManager.GetInstance().GetPopupState(m_popUpName);

    public override IEnumerator DoEvent()
    {
        ShowPopupAction?.Invoke(m_popUpName, m_maskType);
        // The wait comes before the first poll, because a popup not yet marked open would look
        // closed and end the event at once.
        yield return new WaitForSeconds(OpenDelay);
        while (IsRunning()) yield return null;
        yield return new WaitForSeconds(CloseDelay);
        DoEndAction();
    }
}
