using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>Tells the player that music needs her permission, for the streaming service or the device library, and offers the settings.</summary>
public class GameMusicPermissionPopupView : ZuvoGenericPopupBase
{
#pragma warning disable IDE1006
    public SceneObject? m_MessageAppleMusicGo;
    public SceneObject? m_MessageLocalMusicGo;
    public bool m_ShowMessageForAppleMusic = true;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        ShowMessageForAppleMusic = m_ShowMessageForAppleMusic;
    }

    public bool ShowMessageForAppleMusic
    {
        get => m_ShowMessageForAppleMusic;
        set
        {
            m_ShowMessageForAppleMusic = value;
            m_MessageAppleMusicGo?.SetActive(value);
            m_MessageLocalMusicGo?.SetActive(!value);
        }
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        if (buttonName is "PickMusicRequestPermission" or "PickMusicClose") ClosePopup();
    }

    public override void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        // The close button closes at once, without the shrink the base plays.
        if (id == ZuvoUIButtonID.Popup_Close) ClosePopup();
        else base.OnButtonClickWithButtonId(id);
    }
}
