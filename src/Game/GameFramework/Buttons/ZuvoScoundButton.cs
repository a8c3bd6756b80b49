using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>The sound switch: a click turns all game sound on or off and shows the matching icon.</summary>
public class ZuvoScoundButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public Image? m_IconImage;
    public Sprite? OnSprite;
    public Sprite? OffSprite;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        m_IconImage ??= GetComponent<Image>();
        ShowIcon();
    }

    /// <summary>Toggles the switch; no tap sound and no click signal.</summary>
    public override void OnClick()
    {
        ZuvoAudio.IsOn = !ZuvoAudio.IsOn;
        ShowIcon();
    }

    /// <summary>Shows the icon of the current switch at the sprite's own size.</summary>
    public void ShowIcon()
    {
        if (m_IconImage is null) return;
        m_IconImage.Sprite = ZuvoAudio.IsOn ? OnSprite : OffSprite;
        if (m_IconImage.Sprite is not null) m_IconImage.SetNativeSize();
    }
}
