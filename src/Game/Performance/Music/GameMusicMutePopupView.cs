using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>Tells the player that the music is switched off, so her own song could not be heard.</summary>
public class GameMusicMutePopupView : ZuvoGenericPopupBase
{
    public override void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        // The close button closes at once, without the shrink the base plays.
        if (id == ZuvoUIButtonID.Popup_Close) ClosePopup();
        else base.OnButtonClickWithButtonId(id);
    }
}
