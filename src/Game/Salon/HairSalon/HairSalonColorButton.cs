/*
 * Extends the list button with a second picture, the dye's brush, set in InitInfo after the base
 * set-up.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Salon;

/// <summary>A dye button of the painting list ("hair_button_color"), with a brush picture.</summary>
public class HairSalonColorButton : HairSalonListButton
{
    public const string Template = "hair_button_color";

#pragma warning disable IDE1006
    public Image? m_ToolImage;
#pragma warning restore IDE1006

    public override void InitInfo(int number)
    {
        base.InitInfo(number);
        // Without an image slot or a sprite for this number, the picture stays as it was.
        if (m_ToolImage is not null && Engine.Resources.Load<Sprite>(string.Format("item/hair_colorbrush_{0:D3}", number)) is { } brush) m_ToolImage.Sprite = brush;
    }

    protected override string IconPath => string.Format("item/hair_color_{0:D3}", texture_index);
}
