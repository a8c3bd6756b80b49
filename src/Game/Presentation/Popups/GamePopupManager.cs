using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>
/// The game's small registry of named popups on screen: the tutorial waits on it and the map opens and closes the
/// world-ranking popup through it. One instance, made on first use. Main thread only.
/// </summary>
public class GamePopupManager
{
    public const string RankPopup = "Camera_Rank";

    private static GamePopupManager? s_instance;

    public Action<string>? PopUpShowAction;
    public Action<string>? PopUpHideAction;
    private readonly Dictionary<string, bool> m_popupShowState = new(StringComparer.Ordinal);
    private RankPopupControl? m_rankPopupControl;
    private IModalMaskType m_maskType;

    /// <summary>The mask type of the last <see cref="ShowPopup(string, IModalMaskType)"/>.</summary>
    public IModalMaskType MaskType => m_maskType;

    public static GamePopupManager GetInstance() => s_instance ??= new GamePopupManager();

    public bool GetPopupState(string popupName) => m_popupShowState.GetValueOrDefault(popupName);

    /// <summary>The ranking popup is on screen: opened here, not hidden, and not gone with its scene.</summary>
    public bool RankPopupShown => GetPopupState(RankPopup) && Engine.EngineObject.IsAlive(m_rankPopupControl);

    public void SetPopupState(string popupName, bool active) => m_popupShowState[popupName] = active;

    /// <summary>Records the mask type; the ranking popup is opened here, any other name is only announced.</summary>
    public void ShowPopup(string popup, IModalMaskType maskType)
    {
        m_maskType = maskType;
        if (popup == RankPopup)
        {
            // One ranking popup at a time: a second would be left open with no way to close it, since only the
            // newest is known here.
            if (!Engine.EngineObject.IsAlive(m_rankPopupControl))
                m_rankPopupControl = ZuvoLoad.Instantiate<RankPopupControl>(RankPopup, null, ZuvoLoad.TransStayOption.Local);
            SetPopupState(RankPopup, true);
        }
        PopUpShowAction?.Invoke(popup);
    }

    public void HidePopup(string popup)
    {
        if (popup == RankPopup)
        {
            // The closing popup destroys itself when its animation ends; a new one may open meanwhile.
            if (Engine.EngineObject.IsAlive(m_rankPopupControl)) m_rankPopupControl.CloseBtnClick();
            m_rankPopupControl = null;
            SetPopupState(RankPopup, false);
        }
        PopUpHideAction?.Invoke(popup);
    }

    /// <summary>Marks the popup shown and opens it through the main controller.</summary>
    public void ShowPopup(string popupName, IModalMaskType maskType, ZuvoAudioID audioId)
    {
        SetPopupState(popupName, true);
        ZuvoMainController.ShowPopup(popupName, maskType, audioId);
    }

    public T? ShowPopup<T>(string popupName, IModalMaskType maskType, ZuvoAudioID audioId) where T : class
    {
        SetPopupState(popupName, true);
        return ZuvoMainController.ShowPopup<T>(popupName, maskType, audioId);
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void ResetStatics() => s_instance = null;
}
