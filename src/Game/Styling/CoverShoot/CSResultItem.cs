/*
 * Hands itself to a callback its owner sets when tapped, and switches its highlight, its own
 * Enabled flag and that of an optional scalePanel as the choice moves between photos.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>One photo of the best-photo choice; tapped, it becomes the cover candidate.</summary>
public class CSResultItem : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public CoverPhotoID m_PhotoID;
    public SceneObject? m_Selected;
    public Image? m_Photo;
    public ZuvoUINormalButton? scalePanel;
    public Action<CSResultItem> onPhotoClick = _ => { };
#pragma warning restore IDE1006

    public CoverPhotoID PhotoID => m_PhotoID;

    public override void OnRegister()
    {
        base.OnRegister();
        if (scalePanel is not null) scalePanel.Enabled = false;
    }

    public override void OnClick()
    {
        base.OnClick();
        onPhotoClick(this);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (m_Photo is not null) m_Photo.Sprite = sprite;
    }

    public void SetSelected(bool selected)
    {
        if (scalePanel is not null) scalePanel.Enabled = selected;
        // Opposite to scalePanel: a card that is already chosen is switched off as a button, while
        // its panel is on.
        Enabled = !selected;
        m_Selected?.SetActive(selected);
    }

    /// <summary>
    /// Sets both flags alike, which undoes the either-or split of SetSelected until that is called
    /// again.
    /// </summary>
    public void SetAbleClick(bool able)
    {
        if (scalePanel is not null) scalePanel.Enabled = able;
        Enabled = able;
    }
}
