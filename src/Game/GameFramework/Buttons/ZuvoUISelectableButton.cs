/*
 * Adds a lasting selected state to a pressable button. Writing IsSelected stores the state and
 * updates the select object and main image together, while a direct write to m_IsSelected changes
 * no visuals by itself. A press swaps the sprite of whichever image the state calls for.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>A button with a selected look: a select object shown while selected, the main image hidden meanwhile.</summary>
public class ZuvoUISelectableButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public bool m_IsSelected;
    public bool m_HideMainOnSelected = true;
    public SceneObject? m_SelectGo;
    public ZuvoOptionalSpriteProperty selectPressSprite = new();
    public Image? m_SelectImage;
    public Sprite? m_OriginSelectSprite;
#pragma warning restore IDE1006

    public bool IsSelected
    {
        get => m_IsSelected;
        set
        {
            m_IsSelected = value;
            m_SelectGo?.SetActive(value);
            if (!m_HideMainOnSelected || m_MainImage is null) return;
            // An image on the button's own object is just disabled, since deactivating that object
            // would take the button with it.
            if (m_MainImage.SceneObject == SceneObject) m_MainImage.Enabled = !value;
            else m_MainImage.SceneObject.SetActive(!value);
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        if (m_SelectGo is not null && m_SelectImage is null) m_SelectImage = SceneObject.GetComponentInChildren<Image>(includeInactive: true);
        m_OriginSelectSprite = m_SelectImage?.Sprite;
        // Writes the field back through the property so a preset state shows, after the base call
        // has looked up the main image.
        IsSelected = m_IsSelected;
    }

    public override void SwitchSpriteOnPress(bool press)
    {
        if (!m_IsSelected)
        {
            base.SwitchSpriteOnPress(press);
            return;
        }
        if (selectPressSprite.Used && m_SelectImage is not null) m_SelectImage.Sprite = press ? selectPressSprite.Value : m_OriginSelectSprite;
    }
}
